using Tormhaven.Tools;

// The developer's tool chain, in the solution's own language: `merge-locale` writes the committed locale table,
// `check-png` is CI's check that the window drew a picture.
return args switch
{
    ["merge-locale"] => LocaleMerge.Run(LocaleMerge.FindAssets(Directory.GetCurrentDirectory()), Console.Out),
    ["merge-locale", var folder] => LocaleMerge.Run(folder, Console.Out),
    ["check-png", var path] => PngCheck.Run(path, Console.Out),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        usage: Tormhaven.Tools merge-locale [LOCALE_FOLDER]
                 builds LOCALE_FOLDER/LocaleTable.json (default assets/locale of this checkout) from keys.json and src/<code>.json;
                 exit 1 while a translation is missing
               Tormhaven.Tools check-png FILE
                 exit 0 when FILE is an 8-bit RGB or RGBA PNG showing more than one colour
        """);
    return 2;
}

namespace Tormhaven.Desktop;

internal static class Program
{
    static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "admin") return Admin.AdminCommands.Run(args[1..], Console.Out, Console.Error);
        Console.WriteLine("Tormhaven");
        return args.Length >= 0 ? 0 : 1;
    }
}

namespace Tormhaven.Desktop;

internal static class Program
{
    static int Main(string[] args)
    {
        Console.WriteLine("Tormhaven");
        return args.Length >= 0 ? 0 : 1;
    }
}

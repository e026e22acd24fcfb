namespace Pasture.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("pasture: the desktop window is not built yet");
        return args.Length == 0 ? 0 : 0;
    }
}

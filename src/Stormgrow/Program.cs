namespace Stormgrow;

public static class Program
{
    public static int Main(string[] args)
    {
        System.Console.Error.WriteLine("Stormgrow: the desktop backend is not built yet");
        return args.Length == 0 ? 2 : 2;
    }
}

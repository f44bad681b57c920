/*
 * Hands the arguments and console streams to Launcher.Run, whose result becomes the process exit
 * code.
 */
namespace TitanEscape.Desktop;

public static class Program
{
    public static int Main(string[] args) => Launch.Launcher.Run(args, Console.Out, Console.Error);
}

namespace Brackenfall.Desktop;

/// <summary>The entry point: reads the command line and runs the game in a window or headless.</summary>
internal static class Program
{
    /// <summary>The exit code of a bad command line.</summary>
    public const int UsageError = 2;

    /// <summary>The exit code of a game that could not start.</summary>
    public const int StartupFailure = 1;

    private static int Main(string[] args)
    {
        var options = HostOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine();
            Console.Error.WriteLine(HostOptions.Usage);
            return UsageError;
        }

        if (options.Help)
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }

        try
        {
            return options.Headless ? HeadlessHost.Run(options) : DesktopHost.Run(options);
        }
        catch (Exception e)
        {
            // Only start-up and shut-down get here: the frame loop keeps its own failures.
            Console.Error.WriteLine($"Brackenfall could not run: {e}");
            return StartupFailure;
        }
    }
}

namespace Skyvault.Dev;

/// <summary>Runs the command that the first argument names.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        // Before the threads that draw pictures have a heap each: see the game's own start.
        ProcessMemory.KeepLargeBlocksApart();
        var commands = Discover.All<Command>();
        var asked = arguments.FirstOrDefault() is "--help" or "-h" or "help";
        if (commands.Find(command => command.Name == arguments.FirstOrDefault()) is not { } chosen)
        {
            var usage = asked ? Console.Out : Console.Error;
            foreach (var command in commands)
                usage.WriteLine($"./dev {command.Usage}\n    {command.Summary}");
            return asked ? 0 : 1;
        }

        if (arguments.Skip(1).Any(arg => arg is "--help" or "-h"))
        {
            Console.WriteLine($"./dev {chosen.Usage}\n    {chosen.Summary}");
            return 0;
        }

        try
        {
            return chosen.Run(new CommandLine(arguments[1..], chosen.Usage)) ? 0 : 1;
        }
        catch (StartupException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }
}

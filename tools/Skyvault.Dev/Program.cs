namespace Skyvault.Dev;

/// <summary>Runs the command that the first argument names.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        var commands = Discover.All<Command>();
        if (commands.Find(command => command.Name == arguments.FirstOrDefault()) is not { } chosen)
        {
            foreach (var command in commands)
                Console.Error.WriteLine($"./dev {command.Usage}\n    {command.Summary}");
            return 1;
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

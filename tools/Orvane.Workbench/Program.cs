/*
 * Leads the first argument to the command of that exact name and returns its exit code. Without a
 * match it lists the commands, and a UsageException from a command becomes a message with that
 * command's usage; both give 2.
 */
using Orvane.Workbench.Bench;
using Orvane.Workbench.Listen;
using Orvane.Workbench.Look;
using Orvane.Workbench.Passable;
using Orvane.Workbench.Season;
using Orvane.Workbench.Soak;
using Orvane.Workbench.Tour;

namespace Orvane.Workbench;

internal static class Program
{
    static readonly Command[] Commands =
    [
        LookCommand.Command,
        ListenCommand.Command,
        TourCommand.Command,
        PassableCommand.Command,
        BenchCommand.Command,
        SoakCommand.Command,
        SeasonCommand.Command,
    ];

    static int Main(string[] arguments)
    {
        if (Commands.FirstOrDefault(each => each.Name == arguments.FirstOrDefault()) is not { } command)
            return ListCommands();
        try
        {
            // A match means that there is a first argument, so the slice cannot fail.
            return command.Run(new Arguments(arguments[1..]));
        }
        catch (UsageException mistake)
        {
            Console.Error.WriteLine($"{mistake.Message}\n\nUsage: ./dev {command.Name} {command.Usage}");
            return 2;
        }
    }

    static int ListCommands()
    {
        Console.Error.WriteLine("Usage: ./dev COMMAND\n");
        // Names are padded to 10 characters: "passable" gets two spaces, and a name of 10 would
        // touch its summary.
        foreach (var command in Commands)
            Console.Error.WriteLine($"  {command.Name, -10}{command.Summary}");
        return 2;
    }
}

using Engine;

namespace App;

/// <summary>Parses the command line, picks the command and runs it; the exit code is the command's.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (options is null)
        {
            CommandLineError.Report(error);
            Console.Error.WriteLine("Run with --help to see the options.");
            return CommandLineError.ExitCode;
        }
        return options.Command switch
        {
            LaunchCommand.Help => Help(),
            LaunchCommand.Validate => ValidateCommand.Run(options),
            _ => PlayCommand.Run(options),
        };
    }

    private static int Help()
    {
        Console.WriteLine(LaunchOptions.HelpText);
        return 0;
    }
}

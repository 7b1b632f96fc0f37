using Quendral3D.Desktop;

namespace Quendral3D.Tests;

/// <summary>The command line of the backend that runs alone.</summary>
public sealed class BackendCommandTests
{
    [Theory]
    [InlineData(new[] { "--help" }, 0, "--listen ADDRESS    listen on ADDRESS", "")]
    [InlineData(new[] { "--port", "8700", "--help" }, 0, "--port PORT", "")]
    [InlineData(new[] { "--bogus" }, 2, "", "Unknown option --bogus; run.sh backend --help lists the options.")]
    [InlineData(new[] { "--port", "eighty" }, 2, "", "--port needs a port number")]
    public void HelpIsAnsweredWithoutStartingAndAWrongOptionIsNamed(string[] arguments, int exitCode, string output, string error)
    {
        var (oldOut, oldError) = (Console.Out, Console.Error);
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        try
        {
            Console.SetOut(stdout);
            Console.SetError(stderr);
            Assert.Equal(exitCode, BackendCommand.Run(arguments));
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }

        Assert.Contains(output, stdout.ToString());
        Assert.Contains(error, stderr.ToString());
        Assert.DoesNotContain("Listening on", stdout.ToString());
    }
}

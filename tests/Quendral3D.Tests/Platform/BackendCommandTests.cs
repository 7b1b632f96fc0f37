/*
 * Runs the backend's command line inside the test process and checks its exit code and what it
 * prints, for cases that end before a server listens. Help ends with 0, a wrong option or setting
 * with 2 and a message that names it.
 */
using System.Net;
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
        // The console's writers belong to the whole process, so the old ones are kept and put back
        // even when an assertion throws.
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

    [Fact]
    public void TrustedProxiesAreAddressesOrNetworksAndAWrongOneIsNamed()
    {
        Assert.Empty(BackendSetUp.TrustedProxiesIn(""));
        Assert.Equal(
            [IPNetwork.Parse("10.0.0.0/8"), IPNetwork.Parse("192.0.2.1/32"), IPNetwork.Parse("::1/128")],
            BackendSetUp.TrustedProxiesIn("10.0.0.0/8, 192.0.2.1 ::1"));

        var folder = Directory.CreateTempSubdirectory();
        var oldError = Console.Error;
        using var stderr = new StringWriter();
        try
        {
            // The settings file in the data folder holds one valid entry and one wrong one, and
            // only the wrong one may be blamed.
            File.WriteAllText(Path.Combine(folder.FullName, Settings.FileName), """{ "TrustedProxies": "192.0.2.1, 10" }""");
            Console.SetError(stderr);
            Assert.Equal(2, BackendCommand.Run(["--data", folder.FullName]));
        }
        finally
        {
            Console.SetError(oldError);
            folder.Delete(recursive: true);
        }

        Assert.Contains("TrustedProxies holds \"10\"", stderr.ToString());
    }
}

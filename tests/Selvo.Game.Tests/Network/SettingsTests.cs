/*
 * Checks how a request fails when a setting is absent, refused or unreadable, and which addresses
 * are allowed at all. The request tests build a NetworkRun with chosen settings, start a call and
 * read the outcome without pumping, so the failure has to be delivered inside the call itself. The
 * last test reads a broken settings file through NetworkSettings.Instance inside an entered Run.
 */
using Selvo.Loop;

namespace Selvo.Network;

public sealed class SettingsTests
{
    /// <summary>
    /// Each row spoils one setting and leaves the other usable. The ftp row points at this machine
    /// and is still refused, so the exception for local addresses does not cover every scheme.
    /// </summary>
    [Theory]
    [InlineData(null, NetworkRun.SigningText, "baseUrl")]
    [InlineData("https://events.invalid/plovent", null, "signingText")]
    [InlineData("http://events.invalid/plovent", NetworkRun.SigningText, "baseUrl")]
    [InlineData("ftp://127.0.0.1/plovent", NetworkRun.SigningText, "baseUrl")]
    public void Without_a_usable_setting_a_request_fails_at_once_naming_it_and_never_logging_the_signing_text(
        string? baseUrl, string? signingText, string missing)
    {
        using var run = new NetworkRun(baseUrl, signingText);
        var outcome = new Outcome();
        ClientToServer.Instance.login(3, 7, outcome.OnSuccess, outcome.OnFail);

        // Failure is nullable, so reading Value throws if no failure has arrived yet.
        Assert.Equal(-1, outcome.Failure!.Value.type);
        Assert.True(run.AllReleased);
        // Exactly one line may name the setting; a second report of the same problem fails as
        // well.
        Assert.Single(run.LogLines, line => line.Contains(missing, StringComparison.Ordinal));
        Assert.DoesNotContain(run.LogLines, line => line.Contains(NetworkRun.SigningText, StringComparison.Ordinal));
    }

    [Fact]
    public void The_video_configuration_also_needs_its_test_texts()
    {
        // The address is an allowed one and pass alone is taken away, so the failure can be put
        // down to pass.
        using var run = new NetworkRun("https://events.invalid/plovent", pass: null);
        var outcome = new Outcome();
        ClientToServer.Instance.getVideoConfig(outcome.OnSuccess, outcome.OnFail);
        Assert.Equal(-1, outcome.Failure!.Value.type);
        Assert.Single(run.LogLines, line => line.Contains("setting pass", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_settings_file_every_request_fails_with_a_failed_connection()
    {
        using var run = new NetworkRun(null, null);
        var outcome = new Outcome();
        ClientToServer.Instance.getVideoConfig(outcome.OnSuccess, outcome.OnFail);
        Assert.Equal(-1, outcome.Failure!.Value.type);
        // Both the address and the signing text are absent, and the log names baseUrl once.
        Assert.Single(run.LogLines, line => line.Contains("baseUrl", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("https://events.invalid/plovent", true)]
    [InlineData("http://127.0.0.1:8080/plovent", true)]
    [InlineData("http://localhost/plovent", true)]
    [InlineData("http://[::1]:9/plovent", true)]
    [InlineData("http://events.invalid/plovent", false)]
    [InlineData("http://10.0.0.1/plovent", false)]
    [InlineData("plovent", false)]
    [InlineData("", false)]
    public void Only_https_addresses_are_allowed_but_for_this_machine(string url, bool allowed)
        => Assert.Equal(allowed, NetworkSettings.isAllowedAddress(url));

    [Fact]
    public void An_unreadable_settings_file_is_reported_without_its_contents()
    {
        var folder = Path.Combine(Path.GetTempPath(), "selvo-network-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The trailing comma and missing brace make this invalid JSON, with the signing text
        // inside, so an error message quoting the file would show it.
        File.WriteAllText(Path.Combine(folder, NetworkSettings.FileName), "{\"signingText\":\"" + NetworkRun.SigningText + "\",");
        using (var run = new Run(new RunOptions { DataFolder = folder, Seed = 1 }))
        using (run.Enter())
        {
            var lines = new List<string>();
            // Attached before NetworkSettings.Instance is first used here, so that the report of
            // the failed read is caught.
            run.Log.Written += (_, line) => lines.Add(line);
            Assert.Null(NetworkSettings.Instance.signingText);
            Assert.Single(lines);
            Assert.DoesNotContain(NetworkRun.SigningText, lines[0], StringComparison.Ordinal);
        }
        Directory.Delete(folder, recursive: true);
    }
}

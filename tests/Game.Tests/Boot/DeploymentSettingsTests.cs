/*
 * Writes a deployment file, or none, into a temporary content folder and checks the key and
 * address that DeploymentSettings reads from it.
 */
using Engine;
using Vek;

namespace Game.Tests.Boot;

// The deployment file is read once; a missing or damaged one keeps the defaults without printing the key.
public sealed class DeploymentSettingsTests
{
    [Theory]
    [InlineData(null, "73_4_1", "")]
    [InlineData("{\"gameKey\":\"12_3_4\",\"backendUrl\":\"https://example.test\"}", "12_3_4", "https://example.test")]
    [InlineData("{\"backendUrl\":\"\"}", "73_4_1", "")]
    [InlineData("{\"gameKey\":\"  \"}", "73_4_1", "")]
    [InlineData("{\"gameKey\":\"73_4_1\",", "73_4_1", "")]
    public void The_file_sets_the_key_and_address_or_the_defaults_stand(string? file, string key, string url)
    {
        var content = Path.Combine(Path.GetTempPath(), "game-boot-deploy-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        Directory.CreateDirectory(content + "/Settings");
        if (file is not null)
            File.WriteAllText(content + "/" + DeploymentSettings.FILE, file);
        using var scope = new BootScope(content, ownsContent: true);
        // Only the row cut off after a comma is invalid JSON, so only that row announces an error
        // line.
        if (file?.EndsWith(',') == true)
            scope.Expect("Settings/deployment.json is not valid JSON");

        Assert.Equal((key, url), (DeploymentSettings.GameKey, DeploymentSettings.BackendUrl));
        // With the file gone, the same key must still come back, which shows that the first read
        // was kept. File.Delete does nothing when the file was never written.
        File.Delete(content + "/" + DeploymentSettings.FILE);
        Assert.Equal(key, DeploymentSettings.GameKey);
        Assert.DoesNotContain(scope.Texts, t => t.Contains(key, StringComparison.Ordinal));
    }
}

namespace App.Tests;

using Engine;

// A page of tests/GameWindowHost shown over the first level under a virtual display, read back from its screenshot.
internal static class PageShot
{
    public static DesignShot Of(string page, int frames, Action<string>? checkOutput = null)
    {
        using var folder = new TempFolder();
        var png = folder.Path(page + ".png");
        var (exit, output) = SmokeHostProcess.Run(SmokeHostProcess.Xvfb,
            ["-a", "-s", "-screen 0 720x1280x24", SmokeHostProcess.Dotnet, SmokeHostProcess.GameHostPath, "--page", page, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", png]);
        Assert.True(exit == 0 && File.Exists(png), $"The host exited with {exit}:\n{output}");
        checkOutput?.Invoke(output);
        return DesignShot.FromCentre(Texture2D.FromPng(File.ReadAllBytes(png), page));
    }
}

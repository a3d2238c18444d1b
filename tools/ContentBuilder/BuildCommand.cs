/*
 * Turns command-line arguments into one content build and an exit code. Run reads the options,
 * checks that a set and a folder were given, and may stop early when the recorded inputs still
 * match; otherwise it asks the caller's function for the set's sources and passes them to
 * ContentPipeline.BuildInto. Normal messages go to one writer and errors to the other, both
 * supplied by the caller.
 */
using System.Globalization;

namespace ContentBuilder;

/// <summary>The command line of the builder and of other content-set tools: <c>--set NAME --out FOLDER [--version N] [--cache FOLDER] [--skip-unchanged]</c>.</summary>
public static class BuildCommand
{
    /// <summary>Parses the arguments, builds the named set into the folder and returns the exit code (0 done, 1 build failed, 2 bad arguments).</summary>
    public static int Run(IReadOnlyList<string> args, Func<string, IReadOnlyList<IContentSource>> sets, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(sets);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        string? set = null;
        string? folder = null;
        string? cache = null;
        var skipUnchanged = false;
        var version = 1;
        for (var i = 0; i < args.Count; i++)
        {
            // Null on the last argument, so an option that needs a value but ends the line falls
            // through to the default case.
            var value = i + 1 < args.Count ? args[i + 1] : null;
            // A case that uses the value also advances i past it. A repeated option overwrites the
            // earlier one.
            switch (args[i])
            {
                case "--set" when value is not null:
                    set = value;
                    i++;
                    break;
                case "--out" when value is not null:
                    folder = value;
                    i++;
                    break;
                case "--cache" when value is not null:
                    cache = value;
                    i++;
                    break;
                case "--skip-unchanged":
                    skipUnchanged = true;
                    break;
                // Only plain digits pass: "12" gives 12, while "-1", "+1" or "x" fail the guard,
                // reach the default case and end with code 2.
                case "--version" when value is not null && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out version):
                    i++;
                    break;
                default:
                    errors.WriteLine($"Unknown or incomplete argument '{args[i]}'.");
                    errors.WriteLine(Usage);
                    return 2;
            }
        }
        if (set is null || folder is null)
        {
            errors.WriteLine(Usage);
            return 2;
        }
        try
        {
            // The fingerprint of what the build reads, not time stamps: a rebuilt assembly whose content-relevant code
            // is the same leaves the folder as it is.
            var inputs = skipUnchanged ? ContentInputs.Of(AppContext.BaseDirectory, set, version) : null;
            // This test comes before sets is called, so an up-to-date run creates no sources.
            if (inputs is not null && Directory.Exists(folder) && ContentInputs.Match(folder, inputs))
            {
                output.WriteLine($"Content set '{set}': up to date in {Path.GetFullPath(folder)} (nothing it reads has changed)");
                return 0;
            }
            var built = ContentPipeline.BuildInto(sets(set), folder, version, cache);
            // Recorded only once BuildInto has returned: a build that throws skips this line, so
            // its inputs are not noted as done.
            if (inputs is not null)
                ContentInputs.Record(folder, inputs);
            output.WriteLine($"Content set '{set}': {built.Files.Count} files written to {Path.GetFullPath(folder)}");
            return 0;
        }
        catch (ContentBuildException ex)
        {
            errors.WriteLine(ex.Message);
            return 1;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // UnauthorizedAccessException does not derive from IOException, so both are named.
            // Other exceptions pass on to the caller.
            errors.WriteLine($"The content folder '{folder}' could not be written ({ex.Message}): check that no program holds files in it and that it is writable.");
            return 1;
        }
    }

    /// <summary>The usage line.</summary>
    public const string Usage = "Usage: --set NAME --out FOLDER [--version N] [--cache FOLDER] [--skip-unchanged]   (builds the content set NAME into FOLDER; --cache keeps slow results such as drawn sprites in FOLDER between builds; --skip-unchanged leaves FOLDER alone when nothing the build reads has changed)";
}

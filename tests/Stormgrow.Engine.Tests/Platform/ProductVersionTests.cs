/*
 * Makes sure the product version is written in one place and that the running engine reports it.
 * The test finds the repository root above the test binaries, searches its project files for
 * version elements, and expects exactly one, in Directory.Build.props. Its value must match what
 * ApplicationInfo gives.
 */
using System.Text.RegularExpressions;
using Stormgrow.Engine.Platform;

namespace Stormgrow.Engine.Tests.Platform;

public sealed partial class ProductVersionTests
{
    [Fact]
    public void The_version_comes_from_the_build_props_and_from_nowhere_else()
    {
        string root = RepositoryRoot();
        var sets = ProjectFiles(root)
            .SelectMany(file => VersionElement().Matches(File.ReadAllText(file)).Select(m => (File: Path.GetRelativePath(root, file), Value: m.Groups[2].Value)))
            .ToList();
        // Fails on no match as well as on several, so a version added to any single project breaks
        // the test.
        var set = Assert.Single(sets);
        Assert.Equal("Directory.Build.props", set.File);
        Assert.Equal(set.Value, ApplicationInfo.ProductVersion);
        Assert.Equal(ApplicationInfo.ProductVersion, new ApplicationInfo().Version);
    }

    /// <summary>
    /// Build output is skipped because obj holds generated .props and .targets files that nobody
    /// maintains by hand.
    /// </summary>
    private static IEnumerable<string> ProjectFiles(string root) =>
        Directory.EnumerateFiles(root, "*.*", SearchOption.AllDirectories)
            .Where(f => f.EndsWith(".csproj", StringComparison.Ordinal) || f.EndsWith(".props", StringComparison.Ordinal) || f.EndsWith(".targets", StringComparison.Ordinal))
            .Where(f => !f.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj" or ".git"));

    /// <summary>
    /// Climbs from the test binaries to the first folder that holds the solution file, so the test
    /// needs the source tree around it.
    /// </summary>
    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Stormgrow.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("no Stormgrow.sln above the test folder");
    }

    /// <summary>
    /// Group 1 is the element name, which \1 requires again in the closing tag; group 2 is the
    /// value. An opening tag with attributes doesn't match.
    /// </summary>
    [GeneratedRegex(@"<(Version|VersionPrefix|VersionSuffix|AssemblyVersion|FileVersion|InformationalVersion)>([^<]*)</\1>")]
    private static partial Regex VersionElement();
}

/*
 * Guards the rule that only the desktop project depends on Raylib, from several sides. Project
 * files are parsed into ProjectInfo records and their project references followed; shared build
 * files, compiled assemblies and the test output folder are checked separately. The file checks
 * start from Root, the folder that holds the solution file. Several tests first assert that their
 * search finds something, because an empty search would pass.
 */
using System.Reflection;
using System.Xml.Linq;

namespace RagdollArena.Tests.Architecture;

/// <summary>
/// Only the desktop executable may reach Raylib: the engine layer, the game, the tests and the
/// benchmark must build and run on a machine without a display or its native library.
/// </summary>
public class RaylibBoundaryTests
{
    private const string DesktopProject = "RagdollArena.Desktop.csproj";

    /// <summary>
    /// Set when the type is initialised, so a failed search shows up as a type initialisation error
    /// in the tests that use it.
    /// </summary>
    private static readonly string Root = FindRepositoryRoot();

    [Fact]
    public void Only_the_desktop_project_references_Raylib_directly_or_through_other_projects()
    {
        // Keys are full paths compared by exact case. Project references are made into full paths
        // too, otherwise the lookup in ReachesRaylib would miss them.
        var projects = ProjectFiles().ToDictionary(p => p, ReadProject, StringComparer.Ordinal);
        // These three must turn up, or a moved folder could leave the search with nothing to
        // check.
        Assert.Contains(projects.Keys, p => Path.GetFileName(p) == "RagdollArena.Platform.csproj");
        Assert.Contains(projects.Keys, p => Path.GetFileName(p) == "RagdollArena.csproj");
        Assert.Contains(projects.Keys, p => Path.GetFileName(p) == "RagdollArena.Tests.csproj");
        string desktop = Assert.Single(projects.Keys, p => Path.GetFileName(p) == DesktopProject);
        // The desktop project must be found to reference Raylib, or the search below proves nothing.
        Assert.True(projects[desktop].ReferencesRaylib, "The desktop project should reference Raylib-cs; the check no longer sees the reference.");

        var offenders = projects.Keys
            .Where(p => p != desktop && ReachesRaylib(p, projects, new HashSet<string>(StringComparer.Ordinal)))
            .Select(p => Path.GetRelativePath(Root, p))
            .ToList();

        Assert.True(offenders.Count == 0, "These projects reach Raylib but must not (move the code to RagdollArena.Desktop): " + string.Join(", ", offenders));
    }

    [Fact]
    public void No_shared_build_file_adds_Raylib_to_every_project()
    {
        // Build files of these names apply to the projects below them, so one reference here would
        // spread without appearing in any project file.
        var sharedFiles = RepositoryFiles("Directory.Build.props", "Directory.Build.targets", "Directory.Packages.props");
        Assert.NotEmpty(sharedFiles);

        foreach (string file in sharedFiles)
            Assert.False(ReadProject(file).ReferencesRaylib, $"{Path.GetRelativePath(Root, file)} references Raylib for every project; keep the reference in {DesktopProject} only.");
    }

    [Theory]
    [InlineData("RagdollArena.Platform")]
    [InlineData("RagdollArena")]
    [InlineData("RagdollArena.Tests")]
    public void Built_assemblies_outside_the_desktop_do_not_reference_Raylib(string assemblyName)
    {
        var assembly = Assembly.Load(new AssemblyName(assemblyName));

        // Lists only the direct references recorded in the assembly. The compiler leaves out a
        // referenced library whose types are not used, so this check complements the one on
        // project files.
        var raylib = assembly.GetReferencedAssemblies().Where(a => IsRaylibName(a.Name)).Select(a => a.FullName).ToList();

        Assert.True(raylib.Count == 0, $"{assemblyName} references {string.Join(", ", raylib)}.");
    }

    [Fact]
    public void The_test_output_folder_holds_no_Raylib_library()
    {
        // A reference that slipped in through any route copies the managed or native library here.
        var files = Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories)
            .Where(f => IsRaylibName(Path.GetFileName(f)))
            .Select(f => Path.GetRelativePath(AppContext.BaseDirectory, f))
            .ToList();

        Assert.True(files.Count == 0, "Raylib files in the test output: " + string.Join(", ", files));
    }

    // The detector itself, on small project texts, so that a change in how references are written
    // cannot make the checks above pass silently.
    [Theory]
    [InlineData("""<Project><ItemGroup><PackageReference Include="Raylib-cs" Version="7.0.2" /></ItemGroup></Project>""", true)]
    [InlineData("""<Project><ItemGroup><PackageReference Include="raylib-cs" /></ItemGroup></Project>""", true)]
    [InlineData("""<Project><ItemGroup><PackageReference Include="xunit;Raylib-cs" /></ItemGroup></Project>""", true)]
    [InlineData("""<Project><ItemGroup><PackageReference Update="Raylib-cs" Version="7.0.2" /></ItemGroup></Project>""", true)]
    [InlineData("""<Project><ItemGroup><PackageVersion Include="Raylib-cs" Version="7.0.2" /></ItemGroup></Project>""", true)]
    [InlineData("""<Project><ItemGroup><Reference Include="Raylib-cs"><HintPath>x/Raylib-cs.dll</HintPath></Reference></ItemGroup></Project>""", true)]
    [InlineData("""<Project><ItemGroup><PackageReference Include="Aether.Physics2D" Version="2.2.0" /></ItemGroup></Project>""", false)]
    [InlineData("""<Project><!-- Raylib-cs stays in the desktop project --></Project>""", false)]
    public void The_detector_sees_every_way_of_referencing_Raylib(string projectText, bool expected)
    {
        // Root only serves as the base for project references, and these texts contain none.
        Assert.Equal(expected, ParseProject(XDocument.Parse(projectText), Root).ReferencesRaylib);
    }

    /// <summary>
    /// Searches depth first through the project references and stops at the first hit.
    /// </summary>
    private static bool ReachesRaylib(string project, Dictionary<string, ProjectInfo> projects, HashSet<string> visiting)
    {
        // A project seen before returns false, which ends cycles. It hides nothing: had the
        // earlier visit found Raylib, the search would already have ended with true.
        if (!visiting.Add(project)) return false;
        if (!projects.TryGetValue(project, out var info))
            throw new InvalidOperationException($"{project} is referenced but lies outside src/, tests/ and bench/; add its folder to the check.");
        return info.ReferencesRaylib || info.ProjectReferences.Any(r => ReachesRaylib(r, projects, visiting));
    }

    /// <summary>
    /// Missing folders are skipped, so a repository without bench/ still works; a project elsewhere
    /// is noticed only when one of these refers to it.
    /// </summary>
    private static IEnumerable<string> ProjectFiles() =>
        new[] { "src", "tests", "bench" }
            .Select(folder => Path.Combine(Root, folder))
            .Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*.csproj", SearchOption.AllDirectories))
            .Where(NotBuildOutput)
            .Select(Path.GetFullPath);

    private static List<string> RepositoryFiles(params string[] names) =>
        names.SelectMany(n => Directory.EnumerateFiles(Root, n, SearchOption.AllDirectories)).Where(NotBuildOutput).ToList();

    private static bool NotBuildOutput(string path)
    {
        // Only the part below Root is tested, so a repository that itself lies under a folder
        // named "bin" is still searched, while src/X/obj/Y.csproj is left out.
        var parts = Path.GetRelativePath(Root, path).Split(Path.DirectorySeparatorChar);
        return !parts.Any(p => p is "bin" or "obj" or ".git");
    }

    private static ProjectInfo ReadProject(string path) =>
        ParseProject(XDocument.Load(path), Path.GetDirectoryName(path)!);

    /// <summary>
    /// Reads the XML as written, without evaluating it as a build would: a reference under a
    /// condition counts as well.
    /// </summary>
    private static ProjectInfo ParseProject(XDocument doc, string folder)
    {
        // Comparing local names ignores an XML namespace on the project element. Comments are not
        // elements, so Raylib mentioned in one does not count.
        var items = doc.Descendants().Where(e => e.Name.LocalName is "PackageReference" or "PackageVersion" or "Reference").ToList();
        // A plain Reference may carry any name, so the file name in its HintPath is checked too:
        // x/Raylib-cs.dll counts by its last part.
        bool raylib = items.Any(e => Names(e).Any(IsRaylibName)
            || e.Elements().Any(c => c.Name.LocalName == "HintPath" && IsRaylibName(Path.GetFileName(c.Value))));
        // Paths are relative to the project's folder and often use backslashes, which are no
        // separators on Unix. From src/A, ..\B\B.csproj becomes the full path of src/B/B.csproj.
        var projectRefs = doc.Descendants()
            .Where(e => e.Name.LocalName == "ProjectReference")
            .SelectMany(Names)
            .Select(r => Path.GetFullPath(Path.Combine(folder, r.Replace('\\', Path.DirectorySeparatorChar))))
            .ToList();
        return new ProjectInfo(raylib, projectRefs);
    }

    /// <summary>
    /// One attribute can list several items: "xunit;Raylib-cs" gives two names. A missing attribute
    /// casts to null and is dropped.
    /// </summary>
    private static IEnumerable<string> Names(XElement item) =>
        new[] { "Include", "Update" }
            .Select(a => (string?)item.Attribute(a))
            .Where(v => v is not null)
            .SelectMany(v => v!.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    /// <summary>
    /// Matches any part of the name in any case, so it covers Raylib-cs as well as native names
    /// such as libraylib.so.
    /// </summary>
    private static bool IsRaylibName(string? name) =>
        name is not null && name.Contains("raylib", StringComparison.OrdinalIgnoreCase);

    private static string FindRepositoryRoot()
    {
        // Climbs from the test output folder towards the drive root; Parent is null there, which
        // ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "RagdollArena.slnx"))) return dir.FullName;
        throw new InvalidOperationException($"No RagdollArena.slnx above {AppContext.BaseDirectory}; run the tests from inside the repository.");
    }

    private sealed record ProjectInfo(bool ReferencesRaylib, List<string> ProjectReferences);
}

namespace Calmbox.Tests.Support;

/// <summary>A program of the solution built next to this test project, in the same configuration (see its references).</summary>
public static class BuiltTool
{
    /// <summary>The program's dll, under the solution's folder (e.g. "tools") and its project name.</summary>
    public static string Path(string folder, string project)
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(System.IO.Path.DirectorySeparatorChar));
        string framework = output.Name;
        string configuration = output.Parent!.Name;
        DirectoryInfo root = output;
        while (root != null && !File.Exists(System.IO.Path.Combine(root.FullName, "Calmbox.slnx"))) root = root.Parent;
        Assert.NotNull(root);

        string path = System.IO.Path.Combine(root.FullName, folder, project, "bin", configuration, framework, project + ".dll");
        Assert.True(File.Exists(path), $"{project} not built at {path}");
        return path;
    }
}

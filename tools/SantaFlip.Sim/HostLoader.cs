using System.Reflection;
using System.Runtime.Loader;
using SantaFlip.Engine.Platform;

namespace SantaFlip.Sim;

/// <summary>
/// Finds the desktop host's assembly (beside the simulator, else in the host project's build
/// folder of the same configuration) and its snapshot renderer factory, without a reference to it.
/// </summary>
public static class HostLoader
{
    private const string HostAssembly = "SantaFlip.dll";

    /// <summary>The factory, or null with the reason when no host build is to be found.</summary>
    public static ISnapshotRendererFactory? FindFactory(out string? error)
    {
        error = null;
        string? path = HostPath();
        if (path == null)
        {
            error = $"the desktop host ({HostAssembly}) is not built; build src/SantaFlip first";
            return null;
        }
        Assembly host;
        try
        {
            // A context of its own resolves the host's libraries (and the window library's native
            // code) from the host's own list, and shares the engine and the game with us.
            host = new HostContext(path).LoadFromAssemblyPath(path);
        }
        catch (Exception e) when (e is IOException or BadImageFormatException)
        {
            error = $"the desktop host at {path} could not be loaded: {e.Message}";
            return null;
        }
        foreach (var t in host.GetExportedTypes())
            if (typeof(ISnapshotRendererFactory).IsAssignableFrom(t) && !t.IsAbstract)
                return (ISnapshotRendererFactory)Activator.CreateInstance(t)!;
        error = $"the desktop host at {path} offers no snapshot renderer";
        return null;
    }

    /// <summary>The folder of the desktop host's build (where the build puts the music pack), or null.</summary>
    public static string? HostFolder() => HostPath() is { } path ? Path.GetDirectoryName(path) : null;

    private static string? HostPath()
    {
        string beside = Path.Combine(AppContext.BaseDirectory, HostAssembly);
        if (File.Exists(beside)) return beside;
        // tools/SantaFlip.Sim/bin/<configuration>/<framework>/ -> src/SantaFlip/bin/<configuration>/<framework>/
        var framework = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = framework.Parent;
        var root = configuration?.Parent?.Parent?.Parent?.Parent;
        if (root == null) return null;
        string built = Path.Combine(root.FullName, "src", "SantaFlip", "bin", configuration!.Name, framework.Name, HostAssembly);
        return File.Exists(built) ? built : null;
    }

    private sealed class HostContext(string hostPath) : AssemblyLoadContext("SantaFlip host")
    {
        private readonly AssemblyDependencyResolver _resolver = new(hostPath);

        protected override Assembly? Load(AssemblyName name)
        {
            // What the simulator has itself (the engine, the game) comes from it, so the types are the same types.
            try { return Default.LoadFromAssemblyName(name); }
            catch (FileNotFoundException) { }
            string? path = _resolver.ResolveAssemblyToPath(name);
            return path != null ? LoadFromAssemblyPath(path) : null;
        }

        protected override IntPtr LoadUnmanagedDll(string unmanagedDllName)
        {
            string? path = _resolver.ResolveUnmanagedDllToPath(unmanagedDllName);
            return path != null ? LoadUnmanagedDllFromPath(path) : IntPtr.Zero;
        }
    }
}

using System.Runtime.InteropServices;

namespace TruckGame.Host.Raylib;

/// <summary>Waits for the GPU to finish what was queued (glFinish), for measurements that split a frame's time.</summary>
/// <remarks>Raylib does not export it, so it comes from the system's OpenGL library; without one, it does nothing.</remarks>
internal static unsafe class GpuSync
{
    private static readonly delegate* unmanaged<void> Finish = Load();

    /// <summary>Whether the wait is real (the OpenGL library was found).</summary>
    public static bool Available => Finish != null;

    /// <summary>Returns once every queued drawing command has been carried out.</summary>
    public static void WaitForGpu()
    {
        if (Finish != null)
        {
            Finish();
        }
    }

    private static delegate* unmanaged<void> Load()
    {
        var name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFinish", out var finish))
        {
            return (delegate* unmanaged<void>)finish;
        }
        return null;
    }
}

/*
 * Turns the name of an OpenGL function into an address to cast and call: on macOS a plain export
 * of the framework, elsewhere the answer of the platform's own lookup function, which Export finds
 * first.
 */
using System.Runtime.InteropServices;

namespace Quendral3D.Engine;

/// <summary>Looks up the few OpenGL calls that Raylib does not pass on; 0 where the driver lacks one.</summary>
internal static unsafe class GlFunctions
{
    public static nint Find(string function)
    {
        if (OperatingSystem.IsMacOS())
            return Export("/System/Library/Frameworks/OpenGL.framework/OpenGL", function);

        // On Windows the lookup answers only while a graphics context is current, so the window
        // must be open.
        nint finder = OperatingSystem.IsWindows()
            ? Export("opengl32.dll", "wglGetProcAddress")
            : Export("libGL.so.1", "glXGetProcAddressARB");
        // The lookup reads a C string, hence the closing zero byte.
        fixed (byte* name = System.Text.Encoding.ASCII.GetBytes(function + '\0'))
            return finder == 0 ? 0 : ((delegate* unmanaged<byte*, nint>)finder)(name);
    }

    private static nint Export(string library, string name) =>
        NativeLibrary.TryLoad(library, out nint handle) && NativeLibrary.TryGetExport(handle, name, out nint address) ? address : 0;
}

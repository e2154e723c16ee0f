using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SantaFlip.Devices;

/// <summary>
/// The sound library of Linux prints every failed lookup of a missing card to standard error,
/// dozens of lines when a machine has no sound device. Its error handler is pointed at one that
/// drops them; the game says in one line of its own what became of the sound.
/// </summary>
internal static unsafe partial class AlsaErrors
{
    private static bool _installed;

    /// <summary>Installs the quiet handler before the audio device is opened; does nothing where the library is absent.</summary>
    public static void Silence()
    {
        if (_installed || !OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler(&Ignore);
            _installed = true;
        }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
    }

    // The handler is variadic in C; a callee that reads only the fixed arguments is called correctly.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(sbyte* file, int line, sbyte* function, int err, sbyte* format) { }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}

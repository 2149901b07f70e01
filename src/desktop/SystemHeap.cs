using System.Runtime.InteropServices;

namespace Vantrel.Desktop;

/// <summary>
/// The C library's heap, where the drivers keep textures, buffers and recordings. On Linux it holds on to what they free, in case
/// they ask again; after a load most of that is not asked for again.
/// </summary>
internal static partial class SystemHeap
{
    /// <summary>Hands the pages that the heap holds free back to the system.</summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than glibc gives memory back by itself, or not at all.
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint keep);
}

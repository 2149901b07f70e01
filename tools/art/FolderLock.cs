namespace Vantrel.Art;

/// <summary>
/// One run at a time in a folder. Several builds started together (a test project and the game, a debug and a release build)
/// each make the art; the later ones wait, then find the files already as they would write them.
/// </summary>
internal static class FolderLock
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    public static FileStream Take(string folder)
    {
        var path = Path.Combine(folder, ".lock");
        var since = DateTime.UtcNow;
        var told = false;
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow - since < Patience)
            {
                if (!told)
                    Console.WriteLine($"Another build is making the art in {folder}; waiting for it.");
                told = true;
                Thread.Sleep(200);
            }
        }
    }
}

/*
 * Runs the art, sound, font and level bakers side by side into one output folder, while a mutex
 * named after that folder keeps other processes out. Clean-up follows only when all four are done.
 */
namespace Quillbrook.Baker;

/// <summary>Turns the content folder into what the game reads, redoing only what changed.</summary>
internal static class Bake
{
    public static void Run(string content, string outputFolder, string cacheFolder, Problems problems)
    {
        // Two builds of one working copy may run at once.
        using var turn = new Mutex(false, @"Global\Quillbrook.Baker." + Cache.KeyOf(Path.GetFullPath(outputFolder)));
        try
        {
            turn.WaitOne();
        }
        catch (AbandonedMutexException)
        {
            // The wait has still given this thread the mutex, so the release below is valid.
            Console.WriteLine("An earlier bake was interrupted; carrying on from what it finished.");
        }

        var output = new OutputFolder(outputFolder);
        var cache = new Cache(cacheFolder);
        Parallel.Invoke(
            () => ArtBaker.Bake(Path.Join(content, "art"), output, cache, problems),
            () => SoundBaker.Bake(Path.Join(content, "sounds"), output, cache, problems),
            () => FontBaker.Bake(output, cache),
            () => LevelPack.Bake(Path.Join(content, "levels"), output, problems));
        // After a problem, the outputs and cached results of failed sources would count as unused
        // and be deleted.
        if (!problems.Any)
        {
            output.WriteList();
            output.RemoveUnwritten();
            cache.RemoveUnused();
        }

        turn.ReleaseMutex();
    }
}

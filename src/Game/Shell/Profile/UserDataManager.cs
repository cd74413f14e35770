using System.Globalization;
using Newtonsoft.Json;

namespace Velmor.Game;

/// <summary>
/// Owns the one live profile and its files in "UserData". A file is always written whole, through a temporary file,
/// and one that cannot be read is kept aside before anything could overwrite it; one that cannot be kept aside, or a
/// folder in a file's place, is never written over while the game runs. What of this the player must know, and every
/// save that fails, waits in <see cref="TakeNotice"/> for the screen.
/// </summary>
public sealed class UserDataManager : SingletonBase<UserDataManager>
{
    public const string DefaultProfileName = "quillbrook";
    public const string DirectoryName = "UserData";
    public const string Extension = ".json";

    /// <summary>Ends the name of a copy of a file that could not be read.</summary>
    public const string UnreadableExtension = ".unreadable";

    // Static, so that a write still under way when the game stops is waited for even once this instance is gone.
    private static readonly BackgroundWriter Writer = new("Profile writer");

    /// <summary>
    /// Bytes that a profile file may hold. One that has played the whole story is a few kilobytes: a megabyte is far
    /// past what play can write and is still read in a moment, so that anything longer is damage, such as a link to a
    /// device or a huge file, and is refused before it is read.
    /// </summary>
    public const int MaxFileBytes = 1 << 20;

    private ProfileModel? partlyRead;

    // Waiting to be told, and what was told already in this run. Saves in the background add to them on their thread.
    private readonly Queue<ProfileNotice> notices = [];
    private readonly HashSet<ProfileTrouble> told = [];

    // Files that no save may replace, each with what is wrong with it, as the log says it at every save refused.
    private readonly Dictionary<string, string> held = [];

    static UserDataManager()
    {
        StaticState.OnReset(Writer.Wait);

        // A crash skips the stop: a save handed over just before it still reaches the disk.
        AppDomain.CurrentDomain.UnhandledException += (_, _) => Writer.Wait();
    }

    private UserDataManager()
    {
        var loaded = LoadProfile(null);
        if (loaded && Profile.Version < ProfileModel.CurrentVersion)
        {
            // The player's progress is about to go: the file keeps it for whoever wants it back.
            var form = Profile.Version > 0 ? $"the old form {Profile.Version}" : "no version";
            Log.Warning($"The profile has {form}, not {ProfileModel.CurrentVersion}. Reset to default");
            _ = KeepCopy(GetFilePath(DefaultProfileName), $"it had {form}");
        }

        if (!loaded || Profile.Version < ProfileModel.CurrentVersion)
        {
            // The audio switches that were read before a break in the file still count.
            if (partlyRead is { } partial)
            {
                (Profile.MusicEnabled, Profile.SoundEnabled) = (partial.MusicEnabled, partial.SoundEnabled);
            }

            Profile.ResetToDefault(ProfileModel.CurrentVersion);
        }

        Profile.FillMissing();
        _ = ProfileJson.WarmUp();
    }

    public ProfileModel Profile { get; private set; } = new();

    /// <summary>Fills the live profile from a file. False, and the profile as it was, when it is missing or unreadable.</summary>
    /// <exception cref="ArgumentException">The name is not a plain file name.</exception>
    public bool LoadProfile(string? profileName)
    {
        var path = GetFilePath(CheckName(profileName));
        Writer.Wait();
        if (Directory.Exists(path))
        {
            Log.Warning($"{Shown(path)} is a folder, not a profile, and is kept as it is. The game starts afresh and cannot save until it is moved away.");
            Hold(path, "is a folder, not a profile", ProfileTrouble.FolderInPlace);
            return false;
        }

        // Told now rather than by the first save, which runs in the background and would come after the story had
        // begun to speak; the saves go on trying, in case the file is moved away.
        if (File.Exists(Path.GetDirectoryName(path)))
        {
            Log.Warning($"{Shown(Path.GetDirectoryName(path)!)} is a file, not the folder of the profiles, and is kept as it is. The game starts afresh and cannot save until it is moved away.");
            Tell(ProfileTrouble.Unsaved, path);
            return false;
        }

        string text;
        try
        {
            if (SafeFile.ReadText(path, MaxFileBytes) is not { } read)
            {
                return false;
            }

            text = read;
        }
        catch (InvalidDataException e)
        {
            // Not opened, not read to its end, or no text: moved aside whole, where a copy would have to read all of it.
            Log.Warning($"The profile is refused. {e.Message} Reset to default");
            SetAside(path, "it was not a profile that the game could read", move: true);
            return false;
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            Log.Warning("Failed to read profile file. Reset to default");
            Log.Warning(e.Message);
            SetAside(path, "it could not be read", move: false, e is UnauthorizedAccessException ? ProfileTrouble.ReadDenied : ProfileTrouble.Unreadable);
            return false;
        }

        // Read into a copy: a file that breaks off half way must not leave the live profile half overwritten.
        var loaded = new ProfileModel();
        ProfileJson.Read(ProfileJson.Write(Profile), loaded);
        try
        {
            ProfileJson.Read(text, loaded);
        }
        catch (JsonException e)
        {
            Log.Warning("Failed to deserialize profile. Reset to default");
            Log.Warning(e.Message);
            SetAside(path, "it could not be read", move: false);
            partlyRead = loaded;
            return false;
        }

        loaded.FillMissing();
        KeepCountersInRange(loaded);
        Replace(loaded);
        held.Remove(path);
        return true;
    }

    /// <summary>
    /// Whether something waits to be told to the player of the profile file: that it could not be read or saved, and
    /// what follows. Each kind of trouble is told once in a run, however often it happens.
    /// </summary>
    public bool HasNotice
    {
        get
        {
            lock (notices)
            {
                return notices.Count > 0;
            }
        }
    }

    /// <summary>Hands over the next of what <see cref="HasNotice"/> says is waiting, or null.</summary>
    public ProfileNotice? TakeNotice()
    {
        lock (notices)
        {
            return notices.TryDequeue(out var notice) ? notice : null;
        }
    }

    /// <summary>
    /// Writes the whole live profile. A failure is logged and leaves the old file whole; play goes on, and the next
    /// save tries again.
    /// </summary>
    public void SaveProfile(string? profileName = null)
    {
        var path = GetFilePath(CheckName(profileName));
        Writer.Wait();
        if (IsHeld(path))
        {
            return;
        }

        try
        {
            SafeFile.WriteText(path, ProfileJson.Write(Profile));
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            ReportFailedSave(path, e);
        }
    }

    /// <summary>
    /// Writes the live profile as it stands now, on a thread of its own, for a save in the middle of play where the disk
    /// would hold up a frame. Saves stay in order; a game that stops waits for this one, and one killed before it
    /// ends keeps the old file, whole. A failure is logged as for <see cref="SaveProfile"/>.
    /// </summary>
    public void SaveProfileInBackground()
    {
        var path = GetFilePath(DefaultProfileName);
        if (IsHeld(path))
        {
            return;
        }

        Writer.Write(path, ProfileJson.Write(Profile), e => ReportFailedSave(path, e));
    }

    /// <summary>Returns once the saves made in the background have ended.</summary>
    public static void WaitForSaves() => Writer.Wait();

    public void ResetProfile() => Profile.ResetToDefault(ProfileModel.CurrentVersion);

    /// <summary>
    /// Deletes every file of the profiles folder; the live profile stays as it is until it is next saved. Nothing is
    /// deleted where the folder cannot be listed.
    /// </summary>
    /// <returns>Why some or all of the files are still there, as the log says it, or null.</returns>
    public string? DeleteAllProfiles()
    {
        Writer.Wait();
        if (ListFolder("*", out var problem) is not { } files)
        {
            return problem;
        }

        var deleted = 0;
        try
        {
            foreach (var file in files)
            {
                File.Delete(file);
                deleted++;
            }
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            problem = $"Only {deleted} of the {files.Length} files of {Shown(GetDirectoryPath())} were deleted; the rest are kept. {e.Message}";
            Log.Warning(problem);
        }

        return problem;
    }

    /// <summary>
    /// The names that <see cref="LoadProfile"/> accepts, in order; copies of damaged files and unfinished writes are
    /// not among them. None before the first save has made the folder.
    /// </summary>
    /// <param name="problem">Why the folder could not be listed, as the log says it, or null.</param>
    public List<string> ListProfileNames(out string? problem)
    {
        Writer.Wait();
        return ListFolder("*" + Extension, out problem) is { } files
            ? [.. files.Where(file => Path.GetExtension(file) == Extension)
                .Select(Path.GetFileNameWithoutExtension)
                .OfType<string>()
                .Order(StringComparer.Ordinal)]
            : [];
    }

    public string GetDirectoryPath() => Path.Combine(App.DataFolder, DirectoryName);

    public string GetFilePath(string profileName, string? directory = null) =>
        Path.Combine(directory ?? GetDirectoryPath(), profileName + Extension);

    /// <summary>Holds the live profile's amounts to play's range, as far as the level pack and the shop are read yet.</summary>
    public void KeepCountersInRange() => KeepCountersInRange(Profile);

    /// <summary>Copies the default file aside before the game changes what it holds beyond repair.</summary>
    public void KeepCopyOfDefault(string reason) => _ = KeepCopy(GetFilePath(DefaultProfileName), reason);

    /// <summary>
    /// Holds the live profile's interrogations to the characters of the story's chapters, as
    /// <see cref="ProfileModel.KeepKnownCharacters"/> does, says so in the log and keeps a copy of the file that it was
    /// read from. For a profile read before the story was, and for one loaded later.
    /// </summary>
    /// <param name="profileName">The name that the profile was loaded by, or null for the default one.</param>
    public void KeepKnownCharacters(StoryConfigModel story, string? profileName = null)
    {
        if (Profile.KeepKnownCharacters(story) is { } fault)
        {
            Log.Warning($"The profile's {fault}.");
            _ = KeepCopy(GetFilePath(CheckName(profileName)), $"its {fault}");
        }
    }

    private static string CheckName(string? profileName) => profileName is null ? DefaultProfileName
        : FileNames.IsPlain(profileName) ? profileName
        : throw new ArgumentException($"\"{profileName}\" is not a plain file name.", nameof(profileName));

    // The shop is looked at only once the pack is read, as nothing is held against it before.
    private static void KeepCountersInRange(ProfileModel profile)
    {
        var mainLevels = Velmor.Match.MainLevels.CountIfRead();
        profile.KeepCountersInRange(mainLevels, mainLevels > 0 ? ModelsService.Instance?.shopPackCollection.LongestFreePeriod() ?? default : default);
    }

    private void ReportFailedSave(string path, Exception e)
    {
        Log.Warning($"Failed to save the profile to {path}: {e.Message}");
        Tell(SafeFile.IsDiskFull(e) ? ProfileTrouble.DiskFull
            : e is UnauthorizedAccessException ? ProfileTrouble.WriteDenied
            : ProfileTrouble.Unsaved, path);
    }

    private void Tell(ProfileTrouble trouble, string file)
    {
        lock (notices)
        {
            if (told.Add(trouble))
            {
                notices.Enqueue(new ProfileNotice(trouble, Path.GetFullPath(file)));
            }
        }
    }

    private static string Shown(string path) => Path.GetRelativePath(App.DataFolder, path);

    // Null, and the reason logged, where something else stands in the folder's place or it cannot be listed: a
    // listing that failed part way must not pass for the folder's whole content.
    private string[]? ListFolder(string pattern, out string? problem)
    {
        var folder = GetDirectoryPath();
        if (Directory.Exists(folder))
        {
            try
            {
                problem = null;
                return Directory.GetFiles(folder, pattern);
            }
            catch (Exception e) when (SafeFile.IsFileError(e))
            {
                problem = $"{Shown(folder)} could not be listed, and is kept as it is: no profile can be listed or deleted until it can. {e.Message}";
            }
        }
        else if (File.Exists(folder))
        {
            // A link to nowhere counts here too: nothing can be made in its place while it stands.
            problem = $"{Shown(folder)} is not a folder, and is kept as it is: no profile can be listed, saved or deleted until it is moved away.";
        }
        else
        {
            problem = null;
            return [];
        }

        Log.Warning(problem);
        return null;
    }

    private bool IsHeld(string path)
    {
        if (!held.TryGetValue(path, out var fault))
        {
            return false;
        }

        Log.Warning($"The profile is not saved, since {Shown(path)} {fault}; it is kept as it is until the game starts again.");
        return true;
    }

    // A damaged file found at loading: the player is told where it went, or, where it could not go, that it stays and
    // holds the game's saves back.
    private void SetAside(string path, string reason, bool move, ProfileTrouble whenKept = ProfileTrouble.Unreadable)
    {
        if (KeepCopy(path, reason, move, whenKept) is { } copy)
        {
            Tell(ProfileTrouble.SetAside, copy);
        }
    }

    // A file whose copy could not be kept is the only one left of that progress, so nothing may write over it.
    private string? KeepCopy(string path, string reason, bool move = false, ProfileTrouble whenKept = ProfileTrouble.Unreadable)
    {
        Writer.Wait();
        var stamp = GameTime.Current.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
        var copy = Path.ChangeExtension(path, $".{stamp}{UnreadableExtension}");

        // A second copy in the same second may hold other progress than the first; neither takes the other's place.
        for (var n = 2; File.Exists(copy); n++)
        {
            copy = Path.ChangeExtension(path, $".{stamp}-{n}{UnreadableExtension}");
        }

        try
        {
            if (move)
            {
                Disk.Current.Move(path, copy, overwrite: false);
            }
            else
            {
                Disk.Current.Copy(path, copy);
            }

            Log.Warning($"Kept {(move ? "the profile" : "a copy of the profile")} as {Path.GetFileName(copy)}, because {reason}.");
            return copy;
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            Log.Warning($"Could not keep a copy of the profile: {e.Message}");
            Log.Warning($"{Shown(path)} is kept as it is and not saved over: the game saves nothing until it starts again.");
            Hold(path, "could not be copied aside", whenKept);
            return null;
        }
    }

    private void Hold(string path, string fault, ProfileTrouble trouble)
    {
        held[path] = fault;
        Tell(trouble, path);
    }

    /// <summary>The live instance stays the same object, so whatever watches it goes on watching.</summary>
    private void Replace(ProfileModel loaded)
    {
        ProfileJson.Read(ProfileJson.Write(loaded), Profile);
    }
}

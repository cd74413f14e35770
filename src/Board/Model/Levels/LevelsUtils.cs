using System.Collections;
using System.Runtime.ExceptionServices;
using Quillbrook.Platform.Storage;

namespace Quillbrook.Board.Model;

/// <summary>Reads and writes level files. Damaged text raises a <see cref="LevelFormatException"/>.</summary>
public static partial class LevelsUtils
{
    public static string LoadRaw(LevelLocation location, string name) => location switch
    {
        LevelLocation.File => LoadRawFromFile(name),
        LevelLocation.Resources => LoadRawFromResources(name),
        _ => throw UnknownLocation(),
    };

    public static string LoadRawFromResources(string name) => Content.ReadText(name);

    /// <exception cref="LevelFormatException">The file holds bytes that are no UTF-8 text.</exception>
    public static string LoadRawFromFile(string path)
    {
        try
        {
            return SafeFile.ReadAllText(path);
        }
        catch (InvalidDataException e)
        {
            throw new LevelFormatException(e.Message, e);
        }
    }

    public static MatchLevelsModel LoadLevels(LevelLocation location, string name)
    {
        Log.Info($"Loading levels from {location} at {name}.");
        return LevelJson.Read<MatchLevelsModel>(LoadRaw(location, name));
    }

    public static M3LevelModel LoadLevel(LevelLocation location, string name)
    {
        Log.Info($"Loading level from {location} at {name}.");
        return LevelJson.Read<M3LevelModel>(LoadRaw(location, name));
    }

    /// <summary>Parses on a worker thread. A failure is logged, and the routine ends without a completion.</summary>
    public static IEnumerator LoadLevelsRoutine(
        LevelLocation location, string name, Action<MatchLevelsModel>? onCompleted) =>
        LoadRoutine("levels", location, name, onCompleted);

    /// <inheritdoc cref="LoadLevelsRoutine"/>
    public static IEnumerator LoadLevelRoutine(
        LevelLocation location, string name, Action<M3LevelModel>? onCompleted) =>
        LoadRoutine("level", location, name, onCompleted);

    /// <summary>A level that could not be read back is refused, and the file is kept.</summary>
    public static void SaveLevel(LevelLocation location, string name, M3LevelModel level)
    {
        LevelValidator.Check(level);
        WriteRaw(location, name, LevelJson.Write(level));
    }

    public static void WriteRaw(LevelLocation location, string name, string data)
    {
        switch (location)
        {
            case LevelLocation.File:
                WriteRawToFile(name, data);
                break;
            case LevelLocation.Resources:
                WriteRawToResources(name, data);
                break;
            default:
                throw UnknownLocation();
        }
    }

    /// <summary>Writes below "Resources" in the data folder.</summary>
    public static void WriteRawToResources(string name, string data)
    {
        if (!name.Split('/').All(FileNames.IsPlain))
        {
            throw new ArgumentException($"\"{name}\" is not a resource name.", nameof(name));
        }

        WriteRawToFile(Path.Join(App.DataFolder, "Resources", name), data);
    }

    public static void WriteRawToFile(string path, string data) => SafeFile.WriteText(path, data);

    private static IEnumerator LoadRoutine<T>(string what, LevelLocation location, string name, Action<T>? onCompleted)
        where T : class
    {
        Log.Info($"Loading {what} async from {location} at {name}.");
        string text;
        try
        {
            text = LoadRaw(location, name);
        }
        catch (Exception e) when (e is ContentException || SafeFile.IsFileError(e))
        {
            Log.Error($"Failed to load {what} at {name}. {e.Message}");
            yield break;
        }

        var parse = new AsyncDeserialize<T>(text);
        yield return parse;
        if (parse.result != null)
        {
            onCompleted?.Invoke(parse.result);
        }
        else if (parse.error is LevelFormatException or null)
        {
            Log.Error($"Failed to load {what} at {name}. {parse.error?.Message}");
        }
        else
        {
            // A fault of the reader's own code is no fault of the file, and goes on with its stack.
            ExceptionDispatchInfo.Throw(parse.error);
        }
    }

    private static InvalidOperationException UnknownLocation() => new("Unknown level location.");
}

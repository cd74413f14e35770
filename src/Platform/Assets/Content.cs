using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Quillbrook.Platform.Assets;

/// <summary>
/// The files shipped in the content folder, by a path such as "config/Timings". The extension ".json" or ".txt" may be
/// left out. A file that is missing or damaged raises a <see cref="ContentException"/>.
/// </summary>
public static class Content
{
    private static readonly string[] ImpliedExtensions = ["", ".json", ".txt"];

    /// <summary>Vectors as [x, y], colours as "#RRGGBB[AA]", enumerations by name; a list replaces its default.</summary>
    public static JsonSerializerSettings JsonSettings { get; } = new()
    {
        Converters = { new Vector2Converter(), new ColorConverter(), new StringEnumConverter() },
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateParseHandling = DateParseHandling.None,
        CheckAdditionalContent = true,
    };

    public static bool Exists(string path) => Locate(path) != null;

    public static string ReadText(string path) => Read(path, File.ReadAllText);

    public static byte[] ReadBytes(string path) => Read(path, File.ReadAllBytes);

    /// <summary>Opens a file to read. An error met while reading it is the caller's to name.</summary>
    public static FileStream OpenRead(string path) => Read(path, File.OpenRead);

    /// <summary>A file's size in bytes.</summary>
    public static long Length(string path) => Read(path, file => new FileInfo(file).Length);

    public static T ReadJson<T>(string path)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(ReadText(path), JsonSettings)
                ?? throw new ContentException(FileName(path), "it is empty.");
        }
        catch (Exception e) when (IsReadingFault(e))
        {
            throw Fault(path, e);
        }
    }

    /// <summary>
    /// Reads each member that the file names as <see cref="Populate"/> would set it on an object of the type, without
    /// making one: a value of the wrong type fails here rather than where the object is made. A component may be
    /// checked so on any thread.
    /// </summary>
    /// <exception cref="ContentException">The file cannot be read, or a value does not fit its member, which it names.</exception>
    public static void CheckMembers(string path, Type type)
    {
        var serializer = JsonSerializer.Create(JsonSettings);
        var contract = serializer.ContractResolver.ResolveContract(type) as JsonObjectContract
            ?? throw new ArgumentException($"{type.Name} is not read as an object.", nameof(type));
        foreach (var member in ReadJson<JObject>(path).Properties())
        {
            if (contract.Properties.GetClosestMatchProperty(member.Name) is not { Ignored: false, Writable: true, PropertyType: { } memberType })
            {
                continue;
            }

            try
            {
                member.Value.ToObject(memberType, serializer);
            }
            catch (Exception e) when (IsReadingFault(e))
            {
                throw new ContentException(FileName(path), $"its member \"{member.Name}\" cannot be read: {e.Message}", e);
            }
        }
    }

    /// <summary>Sets the members of <paramref name="target"/> that the file names and keeps the others.</summary>
    public static void Populate(string path, object target)
    {
        try
        {
            JsonConvert.PopulateObject(ReadText(path), target, JsonSettings);
        }
        catch (Exception e) when (IsReadingFault(e))
        {
            throw Fault(path, e);
        }
    }

    /// <summary>The content paths of the files directly in a folder, in name order; none if it is absent.</summary>
    /// <exception cref="ContentException">The folder is there, or may be, but cannot be listed.</exception>
    public static string[] List(string folder, string pattern = "*")
    {
        if (FullPath(folder) is not { } full)
        {
            return [];
        }

        try
        {
            return [.. Directory.GetFiles(full, pattern)
                .Select(file => $"{folder}/{Path.GetFileName(file)}")
                .Order(StringComparer.Ordinal)];
        }
        catch (DirectoryNotFoundException) when (!File.Exists(full))
        {
            return [];
        }
        catch (DirectoryNotFoundException e)
        {
            throw new ContentException(folder, "it is a file, not a folder.", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(folder, e.Message, e);
        }
    }

    // Whatever the text makes a reader or a converter throw is a fault of the file; it is named with its cause.
    private static bool IsReadingFault(Exception e) => e is not (ContentException or OutOfMemoryException);

    // A type's own step after reading, such as one that reads the files that it names, is called by reflection: its
    // fault is told, and one of another content file is that file's to name.
    private static ContentException Fault(string path, Exception e) => e is TargetInvocationException { InnerException: { } cause }
        ? cause as ContentException ?? new ContentException(FileName(path), cause.Message, cause)
        : new ContentException(FileName(path), e.Message, e);

    private static T Read<T>(string path, Func<string, T> read)
    {
        try
        {
            return read(Locate(path) ?? throw Missing(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(FileName(path), e.Message, e);
        }
    }

    // A folder that may not be searched hides the files in it as if they were gone: opening the file tells which.
    private static ContentException Missing(string path)
    {
        if (FullPath(path) is { } full && !Directory.Exists(full))
        {
            try
            {
                File.OpenHandle(full).Dispose();
            }
            catch (UnauthorizedAccessException e)
            {
                return new ContentException(path, e.Message, e);
            }
            catch (IOException)
            {
                // Not there, as it seemed.
            }
        }

        return new ContentException(path, "there is no such file.");
    }

    /// <summary>The path with the extension that the file has, as a player finds it in the folder.</summary>
    public static string FileName(string path) =>
        Locate(path) is { } full ? path + full[FullPath(path)!.Length..] : path;

    private static string? Locate(string path) =>
        FullPath(path) is { } full ? ImpliedExtensions.Select(end => full + end).FirstOrDefault(File.Exists) : null;

    // Names come from data files too, and must not lead out of the content folder.
    private static string? FullPath(string path) =>
        Path.IsPathRooted(path) || path.Split('/', '\\').Contains("..") ? null : Path.Join(App.ContentFolder, path);
}

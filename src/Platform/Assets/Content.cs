using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Text;
using System.Xml;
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

    // A byte that is no UTF-8 would otherwise show as a stand-in sign in the middle of a text.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Vectors as [x, y], colours as "#RRGGBB[AA]", enumerations by name; a list replaces its default.</summary>
    public static JsonSerializerSettings JsonSettings { get; } = new()
    {
        Converters = { new Vector2Converter(), new ColorConverter(), new StringEnumConverter() },
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateParseHandling = DateParseHandling.None,
        CheckAdditionalContent = true,
    };

    public static bool Exists(string path) => Locate(path) != null;

    /// <exception cref="ContentException">The file is missing, cannot be read, or holds bytes that are no UTF-8.</exception>
    public static string ReadText(string path) => Decode(path, ReadBytes(path));

    public static byte[] ReadBytes(string path) => Read(path, File.ReadAllBytes);

    /// <summary>Opens a file to read. An error met while reading it is the caller's to name.</summary>
    public static FileStream OpenRead(string path) => Read(path, File.OpenRead);

    /// <summary>A file's size in bytes.</summary>
    public static long Length(string path) => Read(path, file => new FileInfo(file).Length);

    /// <exception cref="ContentException">The file is missing, cannot be read, or its text is no such value.</exception>
    public static T ReadJson<T>(string path) => (T)ReadJson(path, typeof(T));

    /// <inheritdoc cref="ReadJson{T}"/>
    public static object ReadJson(string path, Type type)
    {
        try
        {
            return JsonText.Read(ReadText(path), type, JsonSettings)
                ?? throw new ContentException(FileName(path), "it is empty.");
        }
        catch (Exception e) when (IsReadingFault(e))
        {
            throw Fault(path, e);
        }
        catch (Exception e) when (CodeFaultIn(e) is { } cause)
        {
            ExceptionDispatchInfo.Throw(cause);
            throw;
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
            JsonText.Populate(ReadText(path), target, JsonSettings);
        }
        catch (Exception e) when (IsReadingFault(e))
        {
            throw Fault(path, e);
        }
        catch (Exception e) when (CodeFaultIn(e) is { } cause)
        {
            ExceptionDispatchInfo.Throw(cause);
            throw;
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

    /// <summary>
    /// Whether a reader's error is one of the file: its text is no such value, or the disk would not give it. Any other
    /// error, such as a null met in a reader's own code, is a fault of the game and is not laid on the file. A
    /// <see cref="ContentException"/> has named its file already.
    /// </summary>
    private static bool IsReadingFault(Exception e) => e switch
    {
        // A type's own step after reading, such as one that reads the files that it names, is called by reflection.
        TargetInvocationException { InnerException: { } cause } => cause is ContentException || IsReadingFault(cause),
        // The serializer wraps what a member's setter, or the conversion of a value, throws: a value that it refuses is
        // the file's fault, a null met in the setter's own code is not.
        JsonException { InnerException: { } cause } =>
            cause is ContentException or ArgumentException or InvalidCastException or OverflowException || IsReadingFault(cause),
        ContentException => false,
        _ => e is JsonException or XmlException or FormatException or DecoderFallbackException || SafeFile.IsFileError(e),
    };

    // The fault of another content file, met in a type's own step or in a setter, is that file's to name.
    private static ContentException Fault(string path, Exception e) => e switch
    {
        TargetInvocationException { InnerException: { } cause } => cause as ContentException ?? new ContentException(FileName(path), cause.Message, cause),
        JsonException { InnerException: ContentException other } => other,
        _ => new ContentException(FileName(path), e.Message, e),
    };

    // A fault of the code, met inside the serializer or a call by reflection, is thrown from where it was met.
    private static Exception? CodeFaultIn(Exception e) =>
        e is TargetInvocationException or JsonException && e.InnerException is { } cause ? CodeFaultIn(cause) ?? cause : null;

    private static string Decode(string path, byte[] bytes)
    {
        var start = bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
        try
        {
            return Utf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException e)
        {
            var line = 1 + bytes.AsSpan(0, Math.Clamp(start + e.Index, 0, bytes.Length)).Count((byte)'\n');
            throw new ContentException(FileName(path), $"line {line} holds bytes that are no UTF-8 text.", e);
        }
    }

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

namespace Velmor.Game;

/// <summary>Why the profile file could not be read or saved, in the terms that the player is told.</summary>
public enum ProfileTrouble
{
    /// <summary>It could not be read, and was set aside; the new game is saved as usual.</summary>
    SetAside,

    /// <summary>The game may not read it, or look into its folder; it is kept as it is and nothing is saved.</summary>
    ReadDenied,

    /// <summary>A folder stands in its place; it is kept as it is and nothing is saved.</summary>
    FolderInPlace,

    /// <summary>It could be neither read nor set aside; it is kept as it is and nothing is saved.</summary>
    Unreadable,

    DiskFull,
    WriteDenied,
    Unsaved,
}

/// <summary>One thing that the player is told of the profile file, and the file that it names.</summary>
public sealed record ProfileNotice(ProfileTrouble Trouble, string File)
{
    public bool IsAboutSaving => Trouble is ProfileTrouble.DiskFull or ProfileTrouble.WriteDenied or ProfileTrouble.Unsaved;

    public string TitleKey => IsAboutSaving ? "profile_unsaved/title" : "profile_unreadable/title";

    /// <summary>Each trouble has a popup of its own, whose message is "name/message", shown above the file that it names.</summary>
    public string PopupName => Trouble switch
    {
        ProfileTrouble.SetAside => "profile_set_aside",
        ProfileTrouble.ReadDenied => "profile_read_denied",
        ProfileTrouble.FolderInPlace => "profile_folder",
        ProfileTrouble.Unreadable => "profile_kept",
        ProfileTrouble.DiskFull => "profile_disk_full",
        ProfileTrouble.WriteDenied => "profile_write_denied",
        _ => "profile_unsaved",
    };

    public string MessageKey => $"{PopupName}/message";
}

namespace Quorvi.UI.Dialogs;

/// <summary>The names of the arguments that a <see cref="DialogController"/> reads.</summary>
public static class DialogArgs
{
    /// <summary>A sequence of actor names.</summary>
    public const string LeftActors = "left_actors";

    /// <inheritdoc cref="LeftActors"/>
    public const string RightActors = "right_actors";

    /// <summary>An <c>Action&lt;Action&lt;string&gt;&gt;</c> that is handed the setter of the speaking actor.</summary>
    public const string FetchSetActiveActor = "fetch_set_active_actor_callback";

    /// <summary>An <c>Action&lt;Action&lt;DialogPage[]&gt;&gt;</c> that is handed the setter of the pages.</summary>
    public const string FetchSetPages = "fetch_set_pages_callback";

    /// <summary>An <c>Action&lt;Action&lt;string, string&gt;&gt;</c> that is handed the setter of an actor's mood.</summary>
    public const string FetchSetActorMood = "fetch_set_actor_mood_callback";

    /// <summary>An action for when the next page is asked for on the last one.</summary>
    public const string NoMorePages = "no_more_pages_callback";

    /// <summary>An action for when the dialog is skipped.</summary>
    public const string Skipped = "skipped_callback";

    /// <summary>A flag, true unless given: close after the last page and after a skip.</summary>
    public const string AutoClose = "auto_close";

    /// <summary>An array of <see cref="DialogPage"/>.</summary>
    public const string Pages = "pages";
}

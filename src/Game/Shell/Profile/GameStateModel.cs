namespace Velmor.Game.Models;

/// <summary>What one screen hands to the next. It lives for the process and is never saved.</summary>
public sealed class GameStateModel : SingletonBase<GameStateModel>
{
    /// <summary>A life was taken when the running level started, and has not been given back.</summary>
    public bool IsLifeTaken { get; set; }

    /// <summary>The world screen was entered from a lost level.</summary>
    public bool IsReplay { get; set; }

    /// <summary>The clue whose level is being played; no reward is recorded without one.</summary>
    public ClueConfigModel? Clue { get; set; }

    /// <summary>The current location's background, which the transitions show.</summary>
    public string? BackgroundId { get; set; }
}

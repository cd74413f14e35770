/*
 * Relays presses of one row's three buttons as events that carry the playlist's stored name. The
 * list that clones the row subscribes first and then calls Setup, which sets the name that later
 * presses send. OnCreated hooks the buttons, and Disconnect drops the subscribers, both on
 * destruction and earlier when the owner asks.
 */
using Quillbrook.Platform.Controls;

namespace Quillbrook.Editor.Recorder.Views;

/// <summary>A row of the playlists list: its name, and play, edit and remove.</summary>
public sealed class PlaylistsListItem : Component
{
    public Label? Name;
    public Button? RemoveButton;
    public Button? EditButton;
    public Button? PlayButton;

    private string playlistName = "";

    public event Action<string>? EditClicked;

    public event Action<string>? RemoveClicked;

    public event Action<string>? PlayClicked;

    public string PlaylistName => playlistName;

    public void Setup(string name, string? visualName)
    {
        // Key and caption stay apart: a blank visual name shows as "no name", while the events
        // still send the stored name.
        playlistName = name;
        Name?.Text = string.IsNullOrWhiteSpace(visualName) ? "no name" : visualName;
    }

    public void SetCanPlay(bool value)
    {
        foreach (var button in new[] { RemoveButton, EditButton, PlayButton })
        {
            button?.Interactable = value;
        }
    }

    public void OnPlayClicked() => PlayClicked?.Invoke(playlistName);

    public void OnEditClicked() => EditClicked?.Invoke(playlistName);

    public void OnRemoveClicked() => RemoveClicked?.Invoke(playlistName);

    public void Disconnect() => (EditClicked, RemoveClicked, PlayClicked) = (null, null, null);

    protected override void OnCreated()
    {
        PlayButton?.Clicked += OnPlayClicked;
        EditButton?.Clicked += OnEditClicked;
        RemoveButton?.Clicked += OnRemoveClicked;
    }

    protected override void OnDestroyed() => Disconnect();
}

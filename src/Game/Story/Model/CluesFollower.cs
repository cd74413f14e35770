using System.Collections.Specialized;

namespace Velmor.Meta.Models;

/// <summary>
/// Tells of every clue won or taken back, also when the progress is handed a new list of clues: it leaves the old
/// list and listens to the new one.
/// </summary>
public sealed class CluesFollower : IDisposable
{
    private readonly StoryProgressModel progress;
    private readonly Action replaced;
    private readonly Action changed;
    private INotifyCollectionChanged clues;

    /// <param name="changed">Called when a clue is added to or removed from the list.</param>
    /// <param name="replaced">Called when the list itself is replaced; <paramref name="changed"/> when left out.</param>
    public CluesFollower(StoryProgressModel progress, Action changed, Action? replaced = null)
    {
        (this.progress, this.changed, this.replaced, clues) = (progress, changed, replaced ?? changed, progress.CollectedClues);
        progress.PropertyChanged += OnProgressChanged;
        clues.CollectionChanged += OnCluesChanged;
    }

    public void Dispose()
    {
        progress.PropertyChanged -= OnProgressChanged;
        clues.CollectionChanged -= OnCluesChanged;
    }

    private void OnProgressChanged(object sender, string name)
    {
        if (name == nameof(StoryProgressModel.CollectedClues))
        {
            clues.CollectionChanged -= OnCluesChanged;
            clues = progress.CollectedClues;
            clues.CollectionChanged += OnCluesChanged;
            replaced();
        }
    }

    private void OnCluesChanged(object? sender, NotifyCollectionChangedEventArgs e) => changed();
}

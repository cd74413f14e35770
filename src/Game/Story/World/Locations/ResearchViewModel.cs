using System.Globalization;

namespace Velmor.Meta.ViewModels;

/// <summary>
/// The research item of a location: the research clue worked on now, and how far the research of that clue's
/// character has come ("2 / 3"), not of the whole list.
/// </summary>
public sealed class ResearchViewModel : ClueViewModel
{
    public const string ShowingState = "Showing";

    private readonly List<ClueConfigModel> cluesConfigs;
    private readonly ModelsService modelsService;
    private int collectedClues;
    private int displayedClues;
    private string progress = "";
    private float progressAmount;

    public ResearchViewModel(List<ClueConfigModel> cluesConfigs, ModelsService modelsService, IBindableCommand? clickCommand)
        : base(clickCommand)
    {
        this.cluesConfigs = cluesConfigs;
        this.modelsService = modelsService;
        SetCurrentData();
    }

    public int CollectedClues
    {
        get => collectedClues;
        set => SetProperty(ref collectedClues, value);
    }

    /// <summary>The count that an animated refresh moves the counter to before <see cref="CollectedClues"/> follows.</summary>
    public int DisplayedCollectedClues
    {
        get => displayedClues;
        set => SetProperty(ref displayedClues, value);
    }

    public string Progress
    {
        get => progress;
        private set => SetProperty(ref progress, value);
    }

    /// <summary>0..1.</summary>
    public float ProgressAmount
    {
        get => progressAmount;
        private set => SetProperty(ref progressAmount, value);
    }

    /// <summary>The next research clue to win, or the last once all are won.</summary>
    public override ClueConfigModel GetConfigModel() => cluesConfigs[Math.Min(CollectedClues, cluesConfigs.Count - 1)];

    /// <summary>Every research win flies the same picture.</summary>
    public override ClueConfigModel? GetConfigForFlyingReward() => modelsService.ResearchClue ?? GetConfigModel();

    /// <summary>The run of consecutive research clues of <paramref name="currentClue"/>'s character that holds it.</summary>
    public (int Start, int Count) CountCharacterClues(ClueConfigModel currentClue)
    {
        int start = -1, count = 0;
        var found = false;
        for (var i = 0; i < cluesConfigs.Count; i++)
        {
            var clue = cluesConfigs[i];
            if (string.Equals(NullIfEmpty(clue.Character), NullIfEmpty(currentClue.Character), StringComparison.Ordinal))
            {
                count++;
                if (start == -1)
                {
                    start = i;
                }
            }
            else if (found)
            {
                break;
            }
            else
            {
                (count, start) = (0, -1);
            }

            if (ReferenceEquals(clue, currentClue))
            {
                found = true;
            }
        }

        return (start, count);
    }

    public void SetCurrentData()
    {
        var current = GetConfigModel();
        Interaction = current.InteractionShort;
        CharacterId = modelsService.Characters.GetCharacterData(current.Character)?.CharacterAssetId;
        var (start, count) = CountCharacterClues(current);

        // Group-relative, stored quietly: only the texts below are shown.
        displayedClues = CollectedClues - start;
        Show(displayedClues, count);
    }

    public void UpdateProgress()
    {
        var (start, count) = CountCharacterClues(GetConfigModel());
        Show(DisplayedCollectedClues - start, count);
    }

    public override void NotifyPropertyChanged(string propertyName = "")
    {
        base.NotifyPropertyChanged(propertyName);
        switch (propertyName)
        {
            case nameof(CollectedClues): SetCurrentData(); break;
            case nameof(DisplayedCollectedClues): UpdateProgress(); break;
            case nameof(IsVisible): State = IsVisible && NeedAnimate ? ShowingState : null; break;
            default: break;
        }
    }

    private void Show(int done, int count)
    {
        Progress = string.Create(CultureInfo.InvariantCulture, $"{done} / {count}");
        ProgressAmount = count == 0 ? 0 : (float)done / count;
    }

    private static string? NullIfEmpty(string? name) => string.IsNullOrEmpty(name) ? null : name;
}

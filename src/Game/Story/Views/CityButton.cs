namespace Velmor.Meta.UI;

/// <summary>
/// A city on a map: its icon and name, a mark on the city the player is in, and a button that reports the city when
/// it is open. Whoever shows the map sets it up.
/// </summary>
public sealed class CityButton : Component
{
    public Image CityIcon = null!;

    /// <summary>Shown on the current city only.</summary>
    public Node GeoTag = null!;

    public Label CityName = null!;

    private Button? button;
    private string? cityId;
    private Action<string>? clicked;
    private bool unlocked;
    private AssetHandle<Sprite>? icon;

    public void Setup(string iconId, string cityId, bool unlocked, bool isCurrent, Action<string>? clicked)
    {
        (this.cityId, this.clicked, this.unlocked) = (cityId, clicked, unlocked);
        LoadIcon(iconId);
        CityName.Text = cityId;
        if (button is not null)
        {
            button.Interactable = unlocked && !isCurrent;
        }

        GeoTag.Active = isCurrent;
    }

    /// <summary>Reports the city while it is open, even the current one, whose button is off.</summary>
    public void HandleClick()
    {
        if (unlocked && clicked is not null && cityId is not null)
        {
            clicked(cityId);
        }
    }

    protected override void OnCreated()
    {
        button = Node.Get<Button>();
        if (button is not null)
        {
            button.Clicked += HandleClick;
        }
    }

    protected override void OnDestroyed() => icon?.Release();

    // A failed load leaves the icon empty.
    private void LoadIcon(string iconId)
    {
        icon?.Release();
        icon = AssetLoader.Load<Sprite>(iconId);
        icon.Completed += IconLoaded;
    }

    private void IconLoaded(AssetHandle<Sprite> loaded) => CityIcon.Sprite = loaded.Result;
}

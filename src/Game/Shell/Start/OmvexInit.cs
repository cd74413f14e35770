namespace Velmor;

/// <summary>The publisher's settings. As shipped every value is empty, and nothing leaves the machine.</summary>
public sealed class OmvexSettings
{
    public string AppId = "";
    public string TrakkoId = "";
    public string Secret = "";
    public string AttributionDevKey = "";
    public string AttributionAppId = "";
}

/// <summary>
/// Asks for the player's consent to the publisher's services and starts them. The services here are a local stand-in
/// that grants consent at once.
/// </summary>
public sealed class OmvexInit : Component
{
    /// <summary>Null skips the consent and the services.</summary>
    public OmvexSettings? AndroidSettings = new();

    private bool isInitialized;
    private OmvexSettings? currentSettings;

    public bool IsGDPRAccepted { get; private set; }

    public bool IsDone { get; private set; }

    public OmvexSettings? GetPlatformSettings() => currentSettings;

    /// <summary>The consent dialog's answer; advertising is never asked for.</summary>
    public void OnConsentAccepted(bool advertising)
    {
        _ = advertising;
        IsGDPRAccepted = true;
        SetupOmvex(currentSettings!);
    }

    public void OnConsentError(string message)
    {
        Log.Error($"The consent could not be asked for: {message}");
        App.Quit();
    }

    protected override void OnCreated()
    {
        currentSettings = AndroidSettings;
        if (currentSettings is null || isInitialized)
        {
            (IsGDPRAccepted, IsDone) = (true, true);
            return;
        }

        Stage.Persist(Node);
        isInitialized = true;
        SetupAndShowGDRP(currentSettings);
    }

    private void SetupAndShowGDRP(OmvexSettings settings)
    {
        var language = System.Globalization.CultureInfo.CurrentCulture.TwoLetterISOLanguageName;
        Log.Info($"Consent asked for in \"{language}\", for the EU only, without advertising{(settings.AppId.Length > 0 ? $", for {settings.AppId}" : "")}");
        OnConsentAccepted(advertising: false);
    }

    private void SetupOmvex(OmvexSettings settings)
    {
        _ = settings;
        IsDone = true;
    }
}

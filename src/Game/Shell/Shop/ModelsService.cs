/*
 * Holds the shell's content settings in one asset and answers lookups on them. The packs, prices,
 * icons and unlock levels are plain fields, and the methods map a booster kind or type to the
 * matching field or text key. The story and the character list are instead read from their own
 * content files on first access and then kept. ContentNames takes its unlock levels from the same
 * fields.
 */
using Newtonsoft.Json;
using Velmor.UI;
using Files = Quillbrook.Platform.Assets.Content;

namespace Velmor;

/// <summary>Where the shell finds its story, packs, prices and booster icons.</summary>
[SingletonAsset(Path = "Shell/ModelsService")]
public sealed class ModelsService : SingletonAsset<ModelsService>
{
    /// <summary>The content path of the story.</summary>
    public string StoryPath = "story/Story";

    public string CharactersPath = "story/characters";

    /// <summary>The clue shown when a research level is won.</summary>
    public ClueConfigModel? ResearchClue;

    public PreboosterCollection? PreLevelBoosters;

    /// <summary>
    /// ContentNames looks up a booster's level in this queue's BoostersUnlock; a kind missing there
    /// gets 0, the value it also gives for what is never locked.
    /// </summary>
    public UnlockQueue BoosterUnlockQueue = new();

    /// <summary>The level index from which the pre-level boosters can be taken into a level.</summary>
    public int PreLevelBoostersUnlockLevel;

    public string ShovelBoosterIcon = "";
    /// <summary>
    /// Served for M3BoosterKind.Lightning, despite the field's name.
    /// </summary>
    public string UFOBoosterIcon = "";
    public string CrossBoosterIcon = "";

    public ShopPackCollection shopPackCollection = new();
    public PackObject LivesRefill = new();
    public PackObject LineAndBombPreLevel = new();
    public PackObject LightningPreLevel = new();
    public PackObject DoubleKitesPreLevel = new();

    /// <summary>Coins for five more moves after a loss.</summary>
    public int AddMovesPrice = 900;

    /// <summary>
    /// The Hammer packs are the ones handed out for M3BoosterKind.Shovel.
    /// </summary>
    public PackObject HammerBoosterPack = new();
    public PackObject CrossBoosterPack = new();
    public PackObject LightningBoosterPack = new();
    public PackObject HammerBoosterPackX3 = new();
    public PackObject CrossBoosterPackX3 = new();
    public PackObject LightningBoosterPackX3 = new();

    /// <summary>Null while the content has no story.</summary>
    [JsonIgnore]
    public StoryConfigModel? Story
    {
        // Only a loaded story is kept: while the file is missing, each read checks for it again.
        // Setting null makes the next read load afresh.
        get => field ??= Files.Exists(StoryPath) ? Files.ReadJson<StoryConfigModel>(StoryPath) : null;
        set;
    }

    [JsonIgnore]
    public CharactersModel Characters
    {
        // The empty fallback is kept too, so the warning is not repeated on later reads, and a
        // file that appears afterwards is not picked up.
        get => field ??= Files.Exists(CharactersPath) ? Files.ReadJson<CharactersModel>(CharactersPath) : NoCharacters();
        set;
    }

    CharactersModel NoCharacters()
    {
        Log.Warning($"There is no character list at \"{CharactersPath}\"; dialogues show no portraits.");
        return new();
    }

    public PackObject GetBuyLivesModel() => LivesRefill;

    public PreboosterCollection? GetAllPreLevelBoosters() => PreLevelBoosters;

    /// <summary>Null when the collection has no map or the map lacks the type.</summary>
    public PreboosterInfo? GetPreLevelBoosterConfig(PreboosterType type) => PreLevelBoosters?.Info.GetValueOrDefault(type);

    /// <summary>
    /// The bound is inclusive: with an unlock level of 5, index 4 is locked and index 5 is open.
    /// </summary>
    public bool IsPreLevelBoosterUnlocked(int levelIndex) => levelIndex >= PreLevelBoostersUnlockLevel;

    public int GetAddMovesPrice() => AddMovesPrice;

    public ShopPackCollection GetShopItems() => shopPackCollection;

    public PackObject GetBoosterPackObject(M3BoosterKind kind, bool x3) => (kind, x3) switch
    {
        (M3BoosterKind.Shovel, false) => HammerBoosterPack,
        (M3BoosterKind.Shovel, true) => HammerBoosterPackX3,
        (M3BoosterKind.Lightning, false) => LightningBoosterPack,
        (M3BoosterKind.Lightning, true) => LightningBoosterPackX3,
        (M3BoosterKind.Cross, false) => CrossBoosterPack,
        (M3BoosterKind.Cross, true) => CrossBoosterPackX3,
        _ => throw new NotImplementedException($"Not defined pack for booster '{kind}x{(x3 ? 3 : 1)}'"),
    };

    /// <summary>
    /// A new PreboosterType needs an arm here and in ContentNames.DescriptionKey, since both throw
    /// on an unlisted type.
    /// </summary>
    public PackObject GetPreLevelPackObject(PreboosterType type) => type switch
    {
        PreboosterType.SpawnLineAndBomb => LineAndBombPreLevel,
        PreboosterType.SpawnLightning => LightningPreLevel,
        PreboosterType.DoubleKites => DoubleKitesPreLevel,
        _ => throw new NotImplementedException($"Not implemented pack object for prelevel booster '{type}'"),
    };

    public string GetBoosterIcon(M3BoosterKind kind) => kind switch
    {
        M3BoosterKind.Shovel => ShovelBoosterIcon,
        M3BoosterKind.Lightning => UFOBoosterIcon,
        M3BoosterKind.Cross => CrossBoosterIcon,
        _ => throw new NotImplementedException($"Not defined icon for booster '{kind}'"),
    };

    /// <summary>
    /// Unlike the icon and pack lookups, which throw, an unlisted kind gets an empty key here.
    /// </summary>
    public string GetBoosterDescription(M3BoosterKind kind) => kind switch
    {
        M3BoosterKind.Shovel => "boosters/shovel/desc",
        M3BoosterKind.Lightning => "boosters/lightning/desc",
        M3BoosterKind.Cross => "boosters/cross/desc",
        _ => "",
    };
}

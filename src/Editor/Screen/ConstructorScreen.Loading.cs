/*
 * Loads the level library at start-up and makes sure that its tiers have pictures before the list
 * is shown. Load runs as a routine: it waits for the library, has each level's pictures read from
 * disk, paints and writes only those that came back missing, then sets the editor up and fills the
 * list. Reading and writing number the tiers and build the file paths in the same way, so a
 * picture written in one run is found in the next.
 */
using System.Collections;
using Quillbrook.Editor.Library;

namespace Quillbrook.Editor.Screen;

// Reading the library at start-up with the tier pictures, and the editor's one-time set-up.
public sealed partial class ConstructorScreen
{
    /// <summary>Pixels on each side of a tier's picture.</summary>
    public const int ThumbnailSize = 200;

    private bool isConfigured;

    /// <summary>Reads the library, paints the tier pictures that are missing, and sets the editor up.</summary>
    public IEnumerator Load()
    {
        // A library that already exists is kept, so the default board size is applied only when
        // one is created here.
        library ??= new LevelLibrary(new ConstructorConstants(App.DataFolder), ShippedLevel.FromContent)
        {
            NewLevelRows = MatchDependencies.Required.DefaultMaxRows,
            NewLevelColumns = MatchDependencies.Required.DefaultMaxColumns,
        };
        Library.Progress = Controller.ShowSaveLoadInfoText;
        Library.Renamed = Controller.LevelRenamed;
        yield return Library.LoadLevelsLibrary();
        var levels = Library.Levels;
        for (var i = 0; i < levels.Count; i++)
        {
            if (ReadThumbnails(levels[i]) is { Count: > 0 } missing)
            {
                Controller.ShowSaveLoadInfoText($"Load Level {i + 1} of {levels.Count}\nCreate Tier Images");
                WriteThumbnails([levels[i]], missing);
                // Gives up a frame after each level that needed painting, so the progress text can
                // appear; levels with all their pictures pass without a wait.
                yield return null;
            }
        }

        // Must come before the reload, because it sets the data source from which the grid takes
        // its cells.
        ConfigConstructor();
        ReloadLevelsLibrary();
        ScrollLevelsLibraryToPos(1);
    }

    /// <summary>Paints the tiers' pictures and writes them beside the level; a picture that cannot be written is logged.</summary>
    public void WriteThumbnails(IEnumerable<M3Level> levels, IReadOnlyCollection<int>? onlyTiers = null)
    {
        foreach (var level in levels)
        {
            var fileName = Library.FileNameOf(level) ?? level.levelName;
            foreach (var (number, tier) in Tiers(level))
            {
                if (onlyTiers != null && !onlyTiers.Contains(number))
                {
                    continue;
                }

                // Set before the write, so the tier has its picture in memory even when the file
                // cannot be written.
                tier.image = Editor.CreateSpriteForTier(tier);
                try
                {
                    SafeFile.WriteBytes(Library.Paths.TierImageFile(fileName, number), Png.Encode(tier.image));
                }
                catch (Exception e) when (SafeFile.IsFileError(e) || e is ArgumentException)
                {
                    Log.Error($"The picture of tier {number} of \"{level.levelName}\" was not written. {e.Message}");
                }
            }
        }
    }

    private static IEnumerable<(int Number, M3Tier Tier)> Tiers(M3Level level)
    {
        // The number belongs to the slot, not to the count of tiers present: with no second tier
        // the result is 1 and 3, which keeps file names stable.
        M3Tier?[] tiers = [level.firstTier, level.secondTier, level.thirdTier];
        for (var i = 0; i < tiers.Length; i++)
        {
            if (tiers[i] is { } tier)
            {
                yield return (i + 1, tier);
            }
        }
    }

    /// <returns>The numbers of the tiers whose picture could not be read.</returns>
    private List<int> ReadThumbnails(M3Level level)
    {
        var missing = new List<int>();
        var fileName = Library.FileNameOf(level) ?? level.levelName;
        foreach (var (number, tier) in Tiers(level))
        {
            var path = Library.Paths.TierImageFile(fileName, number);
            try
            {
                // An absent file gives null without a warning, while an unreadable one is logged
                // below; both end up in the missing list.
                tier.image = File.Exists(path) ? SquareFromBottomLeft(Png.Decode(File.ReadAllBytes(path))) : null;
            }
            catch (Exception e) when (SafeFile.IsFileError(e) || e is FormatException or InvalidDataException)
            {
                Log.Warning($"The picture {path} is painted again. {e.Message}");
                tier.image = null;
            }

            if (tier.image == null)
            {
                missing.Add(number);
            }
        }

        return missing;
    }

    private static Texture SquareFromBottomLeft(Texture picture)
    {
        if (picture.Width == ThumbnailSize && picture.Height == ThumbnailSize)
        {
            return picture;
        }

        var square = new Texture(ThumbnailSize, ThumbnailSize);
        for (var y = 0; y < ThumbnailSize; y++)
        {
            for (var x = 0; x < ThumbnailSize; x++)
            {
                // Larger pictures are cropped and smaller ones repeat their last column or row: at
                // a width of 150, x from 150 to 199 reads column 149.
                square.SetPixel(x, y, picture.GetPixel(Math.Min(x, picture.Width - 1), Math.Min(y, picture.Height - 1)));
            }
        }

        return square;
    }

    /// <summary>Once the library is read: pickers, delegates and the library's data source.</summary>
    private void ConfigConstructor()
    {
        // A repeated Load refreshes the list but does not create the pickers again.
        if (isConfigured)
        {
            return;
        }

        isConfigured = true;
        ShowLevelLinks(MatchSettings.Instance.IsGame);
        CreatePickers();
        m_levelsGridView.dataSource = this;
        SetConstructionGridActive(false);
    }
}

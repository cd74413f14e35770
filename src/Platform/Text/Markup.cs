/*
 * Read walks a text once and appends a Letter to the caller's list for each character or sprite.
 * Apply tells whether a tag is known and, if so, changes the current style or adds a sprite;
 * Styled copies that style into each new letter. The style lives in this struct, so it carries
 * over from one Read to the next on the same variable.
 */
using System.Runtime.InteropServices;

namespace Quillbrook.Platform.Text;

/// <summary>Turns a text and its tags into letters. Whatever is not a known tag is shown as it stands.</summary>
internal struct Markup(Font font, List<Letter> letters)
{
    public const float SpriteHeight = 1.1f;

    private const char SpriteCharacter = '\uFFFC';

    private bool isBold;
    private bool isStruck;
    private Color? color;

    public void Read(ReadOnlySpan<char> text, bool hasTags)
    {
        for (int i = 0; i < text.Length; i++)
        {
            // A refused tag gives up only its '<', which is shown; reading goes on right behind
            // it, so a known tag that opens before the same '>' is still found.
            if (hasTags && text[i] == '<' && text[i..].IndexOf('>') is > 0 and var end && Apply(text[(i + 1)..(i + end)]))
            {
                i += end;
            }
            else
            {
                AddCharacter(text[i]);
            }
        }
    }

    private bool Apply(ReadOnlySpan<char> tag)
    {
        switch (tag)
        {
            case "s" or "/s":
                isStruck = tag is "s";
                return true;
            case "b" or "/b":
                isBold = tag is "b";
                return true;
            case "/color":
                // Tags do not nest: this drops the colour altogether, and does not go back to an
                // outer tag's.
                color = null;
                return true;
            case var _ when tag.StartsWith("color=") && tag["color=".Length..].ToString() is var hex
                && ColorConverter.IsHex(hex):
                color = Color.Hex(hex);
                return true;
            case var _ when tag.StartsWith("sprite ") && tag.IndexOf("name=") is > 0 and var at:
                var name = tag[(at + "name=".Length)..];
                name = name.IndexOf(' ') is >= 0 and var space ? name[..space] : name;
                AddSprite(name.Trim('"').ToString(), tag.Contains("tint=1", StringComparison.Ordinal));
                return true;
            default:
                return false;
        }
    }

    private readonly void AddCharacter(char character)
    {
        var letter = Styled(character);
        if (character is not ('\n' or '\r'))
        {
            letter.Glyph = letter.Font.GlyphOf(character);
            letter.Advance = letter.Glyph.Advance;
        }

        if (letters.Count > 0)
        {
            // Kerning widens the left letter of the pair. The reference points into the list's
            // array, which Add may replace, so it is used before that.
            ref var previous = ref CollectionsMarshal.AsSpan(letters)[^1];
            previous.Advance += letter.Font.Kerning(previous.Character, character);
        }

        letters.Add(letter);
    }

    private readonly void AddSprite(string name, bool isTinted)
    {
        var letter = Styled(SpriteCharacter);
        letter.Sprite = Sprites.Get(name);
        letter.TintsSprite = isTinted;
        // A sprite of 32 by 16 advances 1.1 * 32 / 16 = 2.2 ems. A missing one, or one without
        // height, advances 0 but still takes an index.
        letter.Advance = letter.Sprite is { Size.Y: > 0 } sprite ? SpriteHeight * sprite.Size.X / sprite.Size.Y : 0;
        letters.Add(letter);
    }

    private readonly Letter Styled(char character) =>
        new() { Character = character, Font = isBold ? Font.Heavy : font, IsStruck = isStruck, Color = color };
}

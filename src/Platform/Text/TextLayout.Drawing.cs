/*
 * Draws the laid-out letters into a DrawList, back to front: shadow, outline, then face. Draw
 * settles the fitted size and picks the glyph pictures' resolution, and DrawPass then goes over
 * the lines once for each layer, with ColorOf giving the layer's colour. Lengths stay in ems until
 * they are multiplied by fittedSize, so Fit must run before anything here reads it.
 */
using System.Runtime.InteropServices;

namespace Quillbrook.Platform.Text;

public sealed partial class TextLayout
{
    private const float StrikeThickness = 0.075f;
    private const float StrikeHeight = 0.3f;

    private enum Pass
    {
        Shadow,
        Outline,
        Face,
    }

    /// <summary>Its alpha also fades the outline, the shadow and the sprites.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>In ems, up to 0.15; about 0.08 suits a title.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Hex("#241B35");

    /// <summary>In ems, y up; zero for no shadow.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = Color.Hex("#160C2480");

    /// <summary>Only this many characters are drawn, each where it stands in the whole text.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>Adds the text in the list's local coordinates.</summary>
    public void Draw(DrawList list)
    {
        Fit();
        // The root of the area's scale gives one factor for an uneven transform: 2 by 8 counts as
        // 4. Abs allows for mirroring.
        float scale = MathF.Sqrt(MathF.Abs((list.Transform * list.View).GetDeterminant()));
        // Written as a negation so that NaN also returns here.
        if (!(scale * fittedSize * Color.A * list.Opacity > 0))
        {
            return;
        }

        // This decides only how fine the pictures are, not how large they are drawn: 24 pixels on
        // screen asks for 28 and gets the 30 step.
        int pixels = GlyphCache.SizeFor(scale * fittedSize);
        if (ShadowOffset != Vector2.Zero)
        {
            DrawPass(list, Pass.Shadow, pixels);
        }

        if (OutlineWidth > 0)
        {
            DrawPass(list, Pass.Outline, pixels);
        }

        DrawPass(list, Pass.Face, pixels);
    }

    private void DrawPass(DrawList list, Pass pass, int pixels)
    {
        var all = CollectionsMarshal.AsSpan(letters);
        // Lowering the baseline by half the capitals' height centres them on the line's origin.
        var offset = (pass == Pass.Shadow ? ShadowOffset : default) - new Vector2(0, Font.File.CapHeight / 2);
        // The shadow grows by the outline's width too, so it matches the outlined shape.
        float growth = pass == Pass.Face ? 0 : OutlineWidth;
        for (int row = 0; row < lines.Count; row++)
        {
            var baseline = LineOrigin(row) + offset * fittedSize;
            for (int i = lines[row].Start; i < Math.Min(lines[row].End, VisibleCharacters); i++)
            {
                ref var letter = ref all[i];
                var pen = baseline + new Vector2(letter.X * fittedSize, 0);
                var color = ColorOf(letter, pass);
                if (letter.Glyph is { Width: > 0 } glyph)
                {
                    var picture = GlyphCache.Get(letter.Font.File, glyph, pixels, growth);
                    list.AddQuad(picture.Page, Place(picture.Area, pen), picture.Uv, color);
                }
                else if (letter.Sprite is { } sprite && pass == Pass.Face)
                {
                    // Centred on the capitals: with a CapHeight of 0.7 it reaches from -0.2 to
                    // 0.9.
                    var area = new Rect(0, (Font.File.CapHeight - Markup.SpriteHeight) / 2, letter.Advance, Markup.SpriteHeight);
                    list.AddSprite(sprite, Place(area, pen), letter.TintsSprite ? color : Color.White.WithAlpha(color.A));
                }

                // Letters that start at or beyond the line's width get no stroke.
                if (letter.IsStruck && letter.X < lines[row].Width)
                {
                    // As wide as the advance, kerning included, so neighbouring strokes meet;
                    // growth thickens it only up and down.
                    var stroke = new Rect(0, StrikeHeight - StrikeThickness / 2 - growth, letter.Advance, StrikeThickness + 2 * growth);
                    list.AddRect(Place(stroke, pen), color);
                }
            }
        }
    }

    private Rect Place(Rect ems, Vector2 pen) => new(pen + ems.Min * fittedSize, ems.Size * fittedSize);

    // What lies under the face fades sooner than it, or it would show through and muddy a fading text.
    private Color ColorOf(in Letter letter, Pass pass) => pass switch
    {
        Pass.Shadow => ShadowColor.WithAlpha(ShadowColor.A * Color.A * Color.A),
        Pass.Outline => OutlineColor.WithAlpha(OutlineColor.A * Color.A * Color.A),
        _ => letter.Color is { } own ? own.WithAlpha(own.A * Color.A) : Color,
    };
}

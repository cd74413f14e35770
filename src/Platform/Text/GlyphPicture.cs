namespace Quillbrook.Platform.Text;

/// <param name="Area">In ems, from the pen on the baseline.</param>
internal readonly record struct GlyphPicture(Texture Page, Rect Area, Rect Uv);

using Quillbrook.Platform.Rendering;

namespace Quillbrook.Editor.Constructor;

// The small picture of a tier, shown in the library and stored beside the level.
public sealed partial class LevelConstructor
{
    /// <summary>The tier's 200 by 200 picture, painted without the board.</summary>
    public Texture CreateSpriteForTier(M3Tier tier) => throw new NotImplementedException();
}

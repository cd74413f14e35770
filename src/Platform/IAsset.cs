namespace Quillbrook.Platform;

/// <summary>Marks an object that the clones of a prototype share instead of copying: sprites, clips, settings.</summary>
public interface IAsset;

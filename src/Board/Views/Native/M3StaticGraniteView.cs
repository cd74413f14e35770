namespace Quillbrook.Board.Views;

/// <summary>Granite that never falls.</summary>
public sealed class M3StaticGraniteView : M3NativeGraniteView;

namespace Quillbrook.Platform.Controls;

/// <summary>A component that sizes its own box or places those of its children.</summary>
internal interface IArranger
{
    bool Enabled { get; }

    void Arrange(bool force);
}

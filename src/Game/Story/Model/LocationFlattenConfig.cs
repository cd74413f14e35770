namespace Velmor.Meta.Models;

/// <summary>One location in play order, with what it belongs to; an interrogation location has no chain.</summary>
public sealed record LocationFlattenConfig(
    CaseConfigModel Case, ChapterConfigModel Chapter, ClueChain? Chain, LocationConfigModel Location);

/*
 * Groups a case's chapters and finds its opening location, where the first chapter's interrogation
 * location goes before its chains.
 */
namespace Velmor.Meta.Models;

public sealed class CaseConfigModel
{
    public string CaseTitle = "";

    public List<ChapterConfigModel> Chapters = [];

    public LocationConfigModel? GetFirstLocation() => Chapters.Count == 0 ? null
        : Chapters[0].InterrogationLocation ?? Chapters[0].Chains[0].Locations[0];
}

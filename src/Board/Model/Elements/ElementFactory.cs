/*
 * Turns a kind, or a stored model, into an element of the matching class. FromModel gets a blank
 * element from Create, then chooses how to fill it by the types of both element and record. Config
 * is overloaded, not overridden, so it must be called on the exact class for that class's own
 * fields to be read.
 */
namespace Quillbrook.Board.Model;

/// <summary>Makes elements of the class that their kind needs.</summary>
public static class ElementFactory
{
    /// <summary>A new element of one life, off the board.</summary>
    public static M3Element Create(M3ElementKind kind) => kind switch
    {
        M3ElementKind.BigSouvenir => new BigSouvenirElement(),
        M3ElementKind.Fireworks => new M3FireworksElement(),
        M3ElementKind.Heart => new M3HeartsElem(),
        M3ElementKind.HeartPair => new M3HeartPair(),
        M3ElementKind.Cupcake => new M3CupcakeElem(),
        M3ElementKind.Mold => new M3MoldElem(),
        M3ElementKind.MatchAround => new MatchAroundElement(),
        M3ElementKind.MatchAroundWhole => new MatchAroundWholeElement(),
        M3ElementKind.Spring => new M3SpringElement(),
        _ => new M3Element { kind = kind },
    };

    public static M3Element FromModel(M3ElementModel model)
    {
        var element = Create(model.Kind);
        switch (element, model)
        {
            // Fillers are taken by the constructor, not by Config, so this case and the next drop
            // the blank element and build another.
            case (BigSouvenirElement, M3BigSouvenirModel record):
                return new BigSouvenirElement(record);
            case (MatchAroundWholeElement, M3MatchAroundWholeModel record):
                return new MatchAroundWholeElement(record);
            case (M3FireworksElement fireworks, M3FireworksElementModel record):
                fireworks.Config(record);
                break;
            case (M3HeartsElem hearts, M3HeartsElementModel record):
                hearts.Config(record);
                break;
            // Also takes a MatchAroundElement, which is a subclass; Config copies the kind from
            // the model, so it stays MatchAround.
            case (M3CupcakeElem cupcake, M3CupcakeElementModel record):
                cupcake.Config(record);
                break;
            case (M3MoldElem mold, M3MoldElementModel record):
                mold.Config(record);
                break;
            case (M3SpringElement spring, M3SpringElementModel record):
                spring.Config(record);
                break;
            // Reached by plain elements, and by a record whose type doesn't fit its kind, which
            // then yields the common fields alone.
            default:
                element.Config(model);
                break;
        }

        return element;
    }
}

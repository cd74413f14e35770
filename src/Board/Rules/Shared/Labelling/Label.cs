namespace Quillbrook.Board.Rules.Shared.Labelling;

/// <summary>A node of a union-find forest: cells whose labels have one root are one group.</summary>
public sealed class Label
{
    public Label(int name)
    {
        Name = name;
        Root = this;
    }

    public int Name { get; }

    /// <summary>The parent; a root is its own.</summary>
    public Label Root { get; private set; }

    public int Rank { get; private set; }

    public Label GetRoot()
    {
        while (Root != Root.Root)
        {
            Root = Root.Root;
        }

        return Root;
    }

    /// <summary>Unites two groups. Both labels must be roots.</summary>
    public void Join(Label root2)
    {
        if (root2.Rank < Rank)
        {
            root2.Root = this;
            return;
        }

        Root = root2;
        if (Rank == root2.Rank)
        {
            root2.Rank++;
        }
    }
}

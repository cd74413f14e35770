namespace Quillbrook.Editor.Screen;

/// <summary>A level of the library: its name and its first tier's picture. A double click opens it.</summary>
public sealed class LevelLibraryCellView : Component, IPointerClickHandler, IDragHandler
{
    public int index;
    public Label levelNameText = null!;
    public Image levelImage = null!;

    /// <summary>Seconds within which a second click opens the level; long enough for an unhurried hand.</summary>
    public float doubleClickDelay = 0.35f;

    public float prevClickTime = float.MinValue;
    public ILevelLibraryCellViewDelegate? levelCellDelegate;

    /// <summary>Shown while the cell's level is the one open.</summary>
    public Node? openMark;

    private bool m_canBeDragged;
    private string levelName = "";
    private float nameFittedTo = -1;

    /// <summary>A cell of the library's look under a parent: a strip of paper with the picture and the name.</summary>
    public static LevelLibraryCellView Create(Node parent)
    {
        var node = parent.AddChild("Level Cell View");
        node.Add(new Image { Sprite = Sprites.Get("ui_row") });
        var open = node.AddChild("Open", new Image { Sprite = Sprites.Get("ui_row_selected"), CatchesPointer = false }).Stretched().Node;
        var picture = node.AddChild("Picture", new Image { Fit = ImageFit.Contain, CatchesPointer = false })
            .Spanning(Anchor.BottomLeft, Anchor.TopRight, new Edges(14, 12, 14, 46));
        var name = node.AddChild("Name", new Label { CatchesPointer = false }).Inked(Theme.SmallSize * 0.8f)
            .Docked(Anchor.Bottom, 40, new Edges(10, 0, 10, 6));
        var delete = node.AddChild("Delete").Pinned(Anchor.TopRight, -4, -4).Sized(44, 44);
        var deleteImage = delete.Add(new Image { Fit = ImageFit.Contain });
        var button = delete.Add(new Button());
        delete.Add(new StateSprites { Control = button, Image = deleteImage, PressDepth = 0 }.Named("ui_close"));
        var cell = node.Add(new LevelLibraryCellView { levelNameText = name, levelImage = picture, openMark = open });
        button.Clicked += cell.DeleteButtonPressed;
        return cell;
    }

    /// <summary>Shows the level's name, cut short when it is too long for the cell.</summary>
    public void SetName(string name)
    {
        (levelName, nameFittedTo, levelNameText.Text) = (name, -1, name);
        FitName();
    }

    protected override void OnLateUpdate() => FitName();

    // A cell is laid out after it is filled, so the name is fitted again once its width is known.
    private void FitName()
    {
        var width = levelNameText.Node.Box.Width;
        if (width != nameFittedTo && width > 0)
        {
            nameFittedTo = width;
            ShortText.Show(levelNameText, levelName);
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        var now = Clock.UnscaledTime;
        if (now < prevClickTime + doubleClickDelay)
        {
            levelCellDelegate?.TryToOpenLevelAtIndex(index);
        }
        else
        {
            prevClickTime = now;
        }
    }

    public void DeleteButtonPressed() => levelCellDelegate?.TryToDeleteLevelAtInde(index);

    public void OnBeginDrag(PointerEvent e)
    {
        m_canBeDragged = levelCellDelegate?.LevelCellCanBeDragged(index) == true;
        if (m_canBeDragged)
        {
            levelCellDelegate!.LevelCellDragStarted(index, e.Position);
        }
    }

    public void OnDrag(PointerEvent e)
    {
        if (m_canBeDragged)
        {
            levelCellDelegate?.LevelCellDragged(index, e.Position);
        }
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (m_canBeDragged)
        {
            levelCellDelegate?.LevelCellDragFinished(index, e.Position, e.Target);
        }

        m_canBeDragged = false;
    }
}

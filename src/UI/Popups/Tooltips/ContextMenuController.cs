/*
 * Builds a menu by cloning a template once for each variant and reports which one was chosen. A
 * click on an item goes through Choose to Clicked, which stores the index and raises ItemSelected,
 * and then closes the menu. Init can be called again, as it clears the old items first.
 */
namespace Quorvi.UI;

/// <summary>A list of choices that closes when one is made.</summary>
public class ContextMenuController : ShadedOverlay
{
    public ContextMenuItem Template = null!;

    public Node ItemsContainer = null!;

    private readonly List<ContextMenuItem> items = [];
    private ContextMenuVariant[] variants = [];

    public event Action<ContextMenuVariant, int>? ItemSelected;

    /// <summary>The index of the choice made, or -1.</summary>
    public int Result { get; private set; } = -1;

    public void Init(ContextMenuVariant[] variants)
    {
        ClearItems();
        this.variants = variants;
        foreach (var (index, variant) in variants.Index())
        {
            var item = Template.CloneNode(ItemsContainer);
            // The template is switched off in OnCreated, so its clone has to be switched on.
            item.Node.Active = true;
            item.Name.Text = variant.Name;
            item.Icon.Sprite = variant.Sprite;
            item.Button.Clicked += () => Choose(index);
            items.Add(item);
        }
    }

    public void ClearItems()
    {
        items.ForEach(item => item.Node.Destroy());
        items.Clear();
    }

    public void Clicked(int index)
    {
        // Set before the event, so that handlers can already read the choice from Result.
        Result = index;
        ItemSelected?.Invoke(variants[index], index);
    }

    protected override void OnCreated()
    {
        Template.Node.Active = false;
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        ItemSelected = null;
        base.OnDestroyed();
    }

    private void Choose(int index)
    {
        // The items are still under the pointer while the menu fades.
        if (!IsClosed)
        {
            // Handlers run before closing starts; if one closes the menu itself, the Close below
            // returns at once.
            Clicked(index);
            Close();
        }
    }
}

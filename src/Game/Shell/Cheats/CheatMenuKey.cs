using Velmor.Prototypes;
using Velmor.Utils;

namespace Velmor;

/// <summary>F1 opens and closes the makers' menu on every screen. It also keeps the frame-rate counter.</summary>
public sealed class CheatMenuKey : SingletonComponent<CheatMenuKey>
{
    private CheatMenu? menu;
    private FPSCounter counter = null!;

    public bool IsOpen => menu is { IsDestroyed: false };

    public CheatMenu? Menu => IsOpen ? menu : null;

    public void Toggle()
    {
        if (IsOpen)
        {
            menu!.Close();
            menu = null;
        }
        else
        {
            menu = CheatMenuPrototype.Open();
        }
    }

    protected override void Initialize()
    {
        Node.Add<ShellCheats>();
        counter = CheatMenuPrototype.FpsCounter(Node);
        counter.Node.Active = false;
        Startup.RegisterFpsCounter(() => counter.Node.Active = !counter.Node.Active);
    }

    protected override void OnUpdate()
    {
        // F1 types nothing, so it closes the menu even from one of its own fields; it opens the menu only when no field
        // elsewhere has the keyboard, which would go on taking keys behind the menu.
        if (Keyboard.WasPressed(Key.F1) && (IsOpen || !TextField.IsTyping))
        {
            Toggle();
        }
    }
}

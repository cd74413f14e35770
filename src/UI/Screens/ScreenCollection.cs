/*
 * Lists the configured screens; lookup returns the first exact name match, or null.
 */
namespace Quorvi.Shared.ScreenManagement;

public class ScreenCollection : IAsset
{
    public List<ScreenObject> Screens = [];

    public ScreenObject? Find(string name) => Screens.Find(screen => screen.Name == name);
}

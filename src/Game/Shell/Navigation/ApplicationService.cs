/*
 * Ends the game by handing the request to App.Quit.
 */
namespace Velmor.Game.Services;

public sealed class ApplicationService : SingletonBase<ApplicationService>
{
    public void Quit() => App.Quit();
}

namespace Quillbrook.Platform.Tests;

/// <summary>A close request quits unless a holder of unkept work takes it over; a released hold holds nothing.</summary>
public sealed class CloseRequestTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_hold_that_takes_the_request_over_keeps_the_game_on_until_it_is_released()
    {
        var asked = 0;
        using (App.HoldClose(() => true))
        {
            var hold = App.HoldClose(() =>
            {
                asked++;
                return false;
            });

            App.RequestClose();
            host.Step();
            Assert.False(App.IsQuitRequested);
            Assert.Equal(1, asked);

            hold.Dispose();
            App.RequestClose();
        }

        Assert.Equal(1, asked);
        Assert.True(App.IsQuitRequested);
    }
}

/*
 * Exercises the game event bus, where a listener is registered under an integer key and a layer.
 * Listeners append to _calls, so tests can compare how often and in which order they ran. Send
 * answers whether a listener was there to call, and a listener is handed the key with its layer's
 * offset added, not the bare key given to Send.
 */
using Pasture.Engine.Hosting;
using Pasture.Services.Native;

namespace Pasture.Game.Tests.Services;

public sealed class EventBusTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    private static GameEventMgr Bus => GameEventMgr.Instance;

    /// <summary>
    /// 65536 is the last key accepted, and one more is refused by both Subscribe and Send.
    /// </summary>
    [Theory]
    [InlineData(65535, true)]
    [InlineData(65536, true)]
    [InlineData(65537, false)]
    public void Keys_above_the_layer_range_are_refused(int key, bool accepted)
    {
        Assert.Equal(accepted, Bus.Subscribe(key, (k, _) => _calls.Add($"got {k}"), TEventLayer.LayerEnum.UI_EVT));
        Assert.Equal(accepted, Bus.Send(key, TEventLayer.LayerEnum.UI_EVT));
        // The UI layer adds 65536, so key 65535 arrives as 131071.
        Assert.Equal(accepted ? [$"got {65536 + key}"] : [], _calls);
        // A refused key is logged twice, once by Subscribe and once by Send.
        Assert.Equal(accepted ? 0 : 2, _host.Logs.Count(l => l.Message == "键值超出TEventLayer的极限范围:" + key));
    }

    [Fact]
    public void A_listener_is_added_once_per_key_and_layer()
    {
        // One delegate is kept in a variable because the duplicate check needs the same listener;
        // a second lambda would be a different one.
        OnEvent listener = (_, _) => _calls.Add("one");
        Assert.True(Bus.Subscribe(TGlobalEvents.PAUSE_GAME, listener, TEventLayer.LayerEnum.AUDIO_EVT));
        Assert.False(Bus.Subscribe(TGlobalEvents.PAUSE_GAME, listener, TEventLayer.LayerEnum.AUDIO_EVT));
        Assert.Contains(_host.Logs, l => l.Message == "Already Register Same Event:PAUSE_GAME");
        // The same listener and key on another layer is a new registration, yet the send on the
        // audio layer below must call it just once.
        Assert.True(Bus.Subscribe(TGlobalEvents.PAUSE_GAME, listener, TEventLayer.LayerEnum.UI_EVT));
        Bus.Send(TGlobalEvents.PAUSE_GAME, TEventLayer.LayerEnum.AUDIO_EVT);
        Assert.Equal(["one"], _calls);
        Assert.False(Bus.Send(TGlobalEvents.LIVE_GAME, TEventLayer.LayerEnum.AUDIO_EVT));
    }

    [Fact]
    public void Listeners_may_remove_themselves_while_called()
    {
        // Declared before it is assigned, because the lambda has to name itself in order to
        // unsubscribe.
        OnEvent? middle = null;
        OnEvent first = (_, p) => _calls.Add("first " + p![0]);
        middle = (_, _) =>
        {
            _calls.Add("middle");
            Bus.Unsubscribe(7, middle!, TEventLayer.LayerEnum.GAMEPLAY_EVT);
        };
        OnEvent last = (k, _) => _calls.Add("last " + k);
        foreach (var l in new[] { first, middle, last }) Bus.Subscribe(7, l, TEventLayer.LayerEnum.GAMEPLAY_EVT);

        Assert.True(Bus.Send(7, TEventLayer.LayerEnum.GAMEPLAY_EVT, "a"));
        Assert.True(Bus.Send(7, TEventLayer.LayerEnum.GAMEPLAY_EVT, "b"));
        // The removal during the first send must not make the bus skip the listener after it, and
        // it shows in the second round, where middle is absent. Key 7 arrives as 196615 because
        // the gameplay layer adds 196608, three times 65536.
        Assert.Equal(["first a", "middle", "last 196615", "first b", "last 196615"], _calls);
    }

    [Fact]
    public void Clean_up_drops_one_layer_only()
    {
        // Both listeners use key 1, so only the layer can tell them apart when one layer is
        // cleaned up.
        Bus.Subscribe(1, (_, _) => _calls.Add("ui"), TEventLayer.LayerEnum.UI_EVT);
        Bus.Subscribe(1, (_, _) => _calls.Add("audio"), TEventLayer.LayerEnum.AUDIO_EVT);
        Bus.CleanUp(TEventLayer.LayerEnum.UI_EVT);
        Assert.False(Bus.Send(1, TEventLayer.LayerEnum.UI_EVT));
        Assert.True(Bus.Send(1, TEventLayer.LayerEnum.AUDIO_EVT));
        Bus.CleanUpAll();
        Assert.False(Bus.Send(1, TEventLayer.LayerEnum.AUDIO_EVT));
        Assert.Equal(["audio"], _calls);
    }
}

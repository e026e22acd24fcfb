using System.Globalization;
using Pasture.Engine.Core;
using Pasture.Engine.Device;
using Pasture.Engine.Hosting;

namespace Pasture.Engine.Tests.Device;

public class JavaBridgeTests
{
    /// <summary>
    /// Plays the Java instance. Its public methods are reached by the exact name given to Call, so
    /// renaming one breaks the tests that spell it as a string.
    /// </summary>
    private sealed class PaymentObject() : JavaStandIn("com.example.Payment")
    {
        public readonly List<string> Orders = [];

        public bool GetNetworkAndIMEI() => true;

        public void PurchaseItem(string order) => Orders.Add(order);

        public long Twice(long n) => n * 2;
    }

    /// <summary>
    /// Plays the static side of the same class and hands out the instance it was built with, so a
    /// test can keep its own reference and inspect what reached it.
    /// </summary>
    private sealed class PaymentClass(PaymentObject instance) : JavaStandIn("com.example.Payment")
    {
        public AndroidJavaObject GetInstance() => new(instance);

        public string encodeBase64(string s) => Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(s));

        public void fail() => throw new InvalidOperationException("native crash");
    }

    [Fact]
    public void Registered_stand_in_answers_static_calls_and_calls_on_its_instance()
    {
        using var host = new HeadlessHost();
        var instance = new PaymentObject();
        var statics = new PaymentClass(instance);
        // Adds a method by name without declaring one. The handler receives the arguments as an
        // array, so the single "activity" argument below gives "1.2." followed by 1.
        statics.Define("getAppVersion", args => "1.2." + args.Length);
        JavaBridge.Register("com.example.Payment", statics);

        using var cls = new AndroidJavaClass("com.example.Payment");
        Assert.Equal("aGk=", cls.CallStatic<string>("encodeBase64", "hi"));
        Assert.Equal("1.2.1", cls.CallStatic<string>("getAppVersion", "activity"));

        using var payment = cls.CallStatic<AndroidJavaObject>("GetInstance");
        Assert.True(payment.Call<bool>("GetNetworkAndIMEI"));
        payment.Call("PurchaseItem", "order-7");
        // The int 5 is passed to a method that takes a long, so the bridge has to widen the
        // argument before the call.
        Assert.Equal(10L, payment.Call<long>("Twice", 5));
        Assert.Equal(["order-7"], instance.Orders);
        // The instance and the static side record calls separately: GetInstance and encodeBase64
        // do not show up in this list, which keeps the order of the calls made.
        Assert.Equal(["GetNetworkAndIMEI", "PurchaseItem", "Twice"], instance.Calls.Select(c => c.Method));
        Assert.Equal(["hi"], statics.CallsOf("encodeBase64").Single().Args);
    }

    public static TheoryData<string, Action, string> Failures => new()
    {
        { "unregistered class", () => _ = new AndroidJavaClass("com.nowhere.Missing"), "ClassNotFoundException: com.nowhere.Missing" },
        { "missing method", () => new AndroidJavaClass("com.example.Payment").CallStatic("nothing"), "NoSuchMethodError: no method nothing" },
        { "wrong argument count", () => new AndroidJavaClass("com.example.Payment").CallStatic<string>("encodeBase64"), "NoSuchMethodError" },
        { "missing field", () => new AndroidJavaClass("com.example.Payment").GetStatic<int>("VERSION"), "NoSuchFieldError" },
        { "thrown inside", () => new AndroidJavaClass("com.example.Payment").CallStatic("fail"), "InvalidOperationException in com.example.Payment.fail: native crash" },
        { "wrong return type", () => new AndroidJavaClass("com.example.Payment").CallStatic<int>("encodeBase64", "x"), "ClassCastException" },
        { "disposed handle", Disposed, "disposed" },
    };

    /// <summary>
    /// Disposes the handle and then uses it, to show that a call through a closed handle is refused
    /// even though the class is still registered.
    /// </summary>
    private static void Disposed()
    {
        var cls = new AndroidJavaClass("com.example.Payment");
        cls.Dispose();
        cls.CallStatic<string>("encodeBase64", "x");
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void Bridge_failures_surface_as_the_bridge_exception(string what, Action call, string message)
    {
        using var host = new HeadlessHost();
        JavaBridge.Register("com.example.Payment", new PaymentClass(new PaymentObject()));
        var e = Assert.Throws<AndroidJavaException>(call);
        Assert.True(e.Message.Contains(message, StringComparison.Ordinal), $"{what}: {e.Message}");
    }

    [Fact]
    public void Current_activity_hands_out_the_files_folder_and_runs_window_changes_on_the_next_frame()
    {
        using var host = new HeadlessHost();
        // Nothing is registered in this test; the player class and its current activity are there
        // as soon as the host is.
        using var player = new AndroidJavaClass("com.unity3d.player.UnityPlayer");
        using var activity = player.GetStatic<AndroidJavaObject>("currentActivity");

        using var files = activity.Call<AndroidJavaObject>("getFilesDir");
        var path = files.Call<string>("getCanonicalPath");
        Assert.Equal(Path.Combine(host.DataDir, "files"), path);
        Assert.True(Directory.Exists(path));

        Assert.False(host.Fakes.StatusBar.Shown);
        // The runnable is only queued here and uses activity when the frame runs, so activity must
        // stay undisposed until after host.Step. Its using declaration lasts to the end of the
        // method, which ensures that.
        activity.Call("runOnUiThread", new AndroidJavaRunnable(() =>
        {
            using var window = activity.Call<AndroidJavaObject>("getWindow");
            window.Call("clearFlags", AndroidWindowFlags.FLAG_FULLSCREEN);
            window.Call("addFlags", AndroidWindowFlags.FLAG_FORCE_NOT_FULLSCREEN);
            window.Call("setStatusBarColor", 67108864);
        }));
        // Still empty, since the window may not change before the next frame.
        Assert.Empty(host.Fakes.StatusBar.Calls);
        host.Step();
        Assert.Equal(["clearFlags 1024", "addFlags 2048", "setStatusBarColor 67108864"], host.Fakes.StatusBar.Calls);
        // Clearing the full-screen flag and adding its opposite is what turns Shown from false to
        // true.
        Assert.True(host.Fakes.StatusBar.Shown);
        Assert.Equal(67108864, host.Fakes.StatusBar.Color);
    }

    [Theory]
    [InlineData("CN", "CN")]
    [InlineData(" cn ", "CN")]
    [InlineData("JP", "JP")]
    [InlineData(null, null)]
    public void Region_plugin_answers_the_host_option_else_the_system_culture(string? option, string? expected)
    {
        using var host = new HeadlessHost(region: option);
        using var player = new AndroidJavaClass("com.unity3d.player.UnityPlayer");
        using var activity = player.GetStatic<AndroidJavaObject>("currentActivity");
        using var plugin = new AndroidJavaClass("com.zev.regionplugin.ZEVRegionDetection");
        var code = plugin.CallStatic<string>("ZEVDeviceCurrentLocale", activity);
        // Where the host has no region option, the expected code is worked out from the machine's
        // own culture, so the test does not depend on where it runs. The " cn " row shows that an
        // option is trimmed and put in upper case.
        Assert.Equal(expected ?? RegionCode.FromCulture(CultureInfo.CurrentCulture), code);
    }

    /// <summary>
    /// The code comes from the region part of the culture name. zh-Hans names a script and no
    /// region, so there is none to give.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "CN")]
    [InlineData("ja-JP", "JP")]
    [InlineData("zh-TW", "TW")]
    [InlineData("en-US", "US")]
    [InlineData("zh-Hans", "")]
    [InlineData("", "")]
    public void Region_of_a_culture(string culture, string expected) =>
        Assert.Equal(expected, RegionCode.FromCulture(CultureInfo.GetCultureInfo(culture)));

    /// <summary>
    /// Notes the frame and thread on which each reply arrives. Dismiss is private and
    /// SEND_GAME_PAUSE takes no argument, so delivery has to find private methods and cope with a
    /// method that has no use for the message.
    /// </summary>
    private sealed class Receiver : Behaviour
    {
        public readonly List<(string Message, int Frame, int Thread)> Got = [];
        public int Pauses;

        private void Dismiss(string message) => Got.Add((message, Pasture.Engine.Timing.Time.frameCount, Environment.CurrentManagedThreadId));

        public void SEND_GAME_PAUSE() => Pauses++;

        public void Boom(string message) => throw new InvalidOperationException(message);
    }

    [Fact]
    public void Native_reply_reaches_the_named_object_on_the_main_thread_next_frame()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Root");
        var receiver = new GameObject("NativeMessenger_0", parent.transform).AddComponent<Receiver>();
        host.Step();
        // Step runs the loop on the calling thread, so the test's own thread is the main thread
        // that replies are expected on.
        var mainThread = Environment.CurrentManagedThreadId;
        var frame = Pasture.Engine.Timing.Time.frameCount;

        var sender = new Thread(() => JavaBridge.SendMessage("NativeMessenger_0", "Dismiss", "closed"));
        sender.Start();
        // Waiting for the sender to finish ensures that its message is queued before the step
        // below; otherwise the result would depend on thread timing.
        sender.Join();
        using (var player = new AndroidJavaClass("com.unity3d.player.UnityPlayer"))
            player.CallStatic("UnitySendMessage", "NativeMessenger_0", "SEND_GAME_PAUSE", "");
        Assert.Empty(receiver.Got);

        host.Step();
        Assert.Equal([("closed", frame + 1, mainThread)], receiver.Got);
        Assert.Equal(1, receiver.Pauses);
    }

    [Fact]
    public void Undeliverable_or_failing_replies_are_logged_and_the_loop_goes_on()
    {
        using var host = new HeadlessHost();
        var hidden = new GameObject("Hidden");
        hidden.AddComponent<Receiver>();
        hidden.SetActive(false);
        new GameObject("Live").AddComponent<Receiver>();

        JavaBridge.SendMessage("Nobody", "Dismiss", "x");
        // The object exists but is inactive, and is reported just like a name that matches
        // nothing.
        JavaBridge.SendMessage("Hidden", "Dismiss", "x");
        JavaBridge.SendMessage("Live", "NoSuchMethod", "x");
        // The receiver throws the message text back as an exception, so "bad reply" in the log
        // shows that the method was reached and its failure caught.
        JavaBridge.SendMessage("Live", "Boom", "bad reply");
        host.Step(2);

        var errors = host.Errors.ToArray();
        Assert.Contains(errors, e => e.Contains("no active object named 'Nobody'"));
        Assert.Contains(errors, e => e.Contains("no active object named 'Hidden'"));
        Assert.Contains(errors, e => e.Contains("'Live' has no method NoSuchMethod"));
        Assert.Contains(errors, e => e.Contains("bad reply"));
    }
}

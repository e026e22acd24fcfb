/*
 * Drives a text input field through a headless engine and checks focus, typing, caret movement,
 * filtering and end-of-edit reports. Each test creates the host first, builds a canvas and a field
 * with BuildField, clicks the field by its hierarchy path to focus it, then feeds text or keys.
 * Text typed without focus is dropped, so the click has to come before the typing.
 */
using System.Numerics;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Engine.UI;

namespace Pasture.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// The field sits on the background image, which gives the click something to hit. It must be
    /// wired to both text components before use, because the tests read the shown text and the
    /// placeholder's visibility through it.
    /// </summary>
    private static InputField BuildField(Canvas canvas, string name = "Name")
    {
        var bg = UiKit.Image(name, canvas.transform, Vector2.Zero, new Vector2(400, 80));
        var label = UiKit.Rect("Text", bg.transform, Vector2.Zero, Vector2.Zero);
        label.Stretch();
        var text = label.gameObject.AddComponent<Text>();
        text.raycastTarget = false;
        var hint = UiKit.Rect("Placeholder", bg.transform, Vector2.Zero, Vector2.Zero);
        hint.Stretch();
        var placeholder = hint.gameObject.AddComponent<Text>();
        placeholder.text = "请输入姓名";
        var field = bg.gameObject.AddComponent<InputField>();
        field.textComponent = text;
        field.placeholder = placeholder;
        return field;
    }

    [Fact]
    public void Focused_field_takes_chinese_and_latin_text_and_backspace()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var field = BuildField(canvas);
        var values = new List<string>();
        field.onValueChanged.AddListener(values.Add);

        // No field has focus yet, so this text must vanish without a change event: the list
        // checked at the end starts with "张三".
        host.TypeText("ignored");
        Assert.Equal("", field.text);

        host.Click("Canvas/Name");
        Assert.True(field.isFocused);
        host.TypeText("张三");
        Assert.Equal("张三", field.text);
        Assert.Equal("张三", field.textComponent!.text);
        Assert.False(field.placeholder!.enabled);
        host.KeyDown(KeyCode.Backspace);
        Assert.Equal("张", field.text);
        host.TypeText("abc");
        host.KeyDown(KeyCode.Backspace);
        Assert.Equal("张ab", field.text);
        Assert.Equal(3, field.caretPosition);
        // One TypeText call reports one change however many characters it holds: "abc" gives
        // "张abc" once, not three entries.
        Assert.Equal(["张三", "张", "张abc", "张ab"], values);
    }

    [Fact]
    public void Arrows_move_the_caret_and_delete_removes_after_it()
    {
        using var host = new HeadlessHost();
        var field = BuildField(UiKit.Canvas());
        // Alignment and size are pinned so the caret position can be worked out by hand: a Latin
        // advance is 0.55 of the size, so 11 at size 20.
        field.textComponent!.alignment = TextAnchor.UpperLeft;
        field.textComponent.fontSize = 20;
        host.Click("Canvas/Name");
        host.TypeText("abc");
        host.KeyDown(KeyCode.LeftArrow);
        // Caret after "ab" in a 400-wide field: 2 Latin advances of 11 from the left edge.
        Assert.Equal(new Vector2(-200 + 22, 40), field.GetCaretLocalPosition());
        // The second step left puts the caret at 1, between "a" and "b"; Delete then removes "b"
        // and leaves the caret where it was.
        host.KeyDown(KeyCode.LeftArrow);
        host.KeyDown(KeyCode.Delete);
        Assert.Equal("ac", field.text);
        Assert.Equal(1, field.caretPosition);
        host.TypeText("X");
        Assert.Equal("aXc", field.text);
        // Backspace at the start of the text has nothing to remove, so "aXc" must survive it.
        host.KeyDown(KeyCode.Home);
        host.KeyDown(KeyCode.Backspace);
        host.KeyDown(KeyCode.End);
        host.TypeText("!");
        Assert.Equal("aXc!", field.text);

        // A host that sends the key and a typed "\b" in the same frame deletes one character.
        Input.FeedText("\b");
        Input.FeedKey(KeyCode.Backspace, true);
        host.Step();
        Assert.Equal("aXc", field.text);
    }

    /// <summary>
    /// A limit of 0 means no limit. Integers keep a leading minus but drop a later one, and
    /// decimals drop a second point yet keep the digits after it, so "1.5.2" becomes "1.52".
    /// </summary>
    [Theory]
    [InlineData(ContentType.Standard, 0, "abc", "abc")]
    [InlineData(ContentType.Standard, 3, "abcdef", "abc")]
    [InlineData(ContentType.Name, 0, "张三 1号", "张三 号")]
    [InlineData(ContentType.Name, 0, "O'Neil-1", "O'Neil")]
    [InlineData(ContentType.Alphanumeric, 18, "11010519491231002X-9", "11010519491231002X")]
    [InlineData(ContentType.IntegerNumber, 0, "-12a3-", "-123")]
    [InlineData(ContentType.DecimalNumber, 0, "1.5.2", "1.52")]
    public void Content_type_and_limit_filter_typed_text(ContentType type, int limit, string typed, string expected)
    {
        using var host = new HeadlessHost();
        var field = BuildField(UiKit.Canvas());
        field.contentType = type;
        field.characterLimit = limit;
        host.Click("Canvas/Name");
        host.TypeText(typed);
        Assert.Equal(expected, field.text);
    }

    [Fact]
    public void Edit_ends_on_return_or_a_press_elsewhere_and_reports_the_text()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var name = BuildField(canvas, "Name");
        var id = BuildField(canvas, "Id");
        // Both fields start at the centre, where the later sibling would cover the first and take
        // its click.
        id.rectTransform().anchoredPosition = new Vector2(0, 200);
        var ended = new List<string>();
        name.onEndEdit.AddListener(t => ended.Add("name:" + t));
        id.onEndEdit.AddListener(t => ended.Add("id:" + t));

        host.Click("Canvas/Name");
        host.TypeText("李四");
        host.Click("Canvas/Id");
        Assert.False(name.isFocused);
        Assert.True(id.isFocused);
        host.TypeText("123");
        host.KeyDown(KeyCode.Return);
        Assert.False(id.isFocused);
        // Return has ended the edit, so this "4" must change neither the text nor the list of
        // ended edits.
        host.TypeText("4");

        Assert.Equal(["name:李四", "id:123"], ended);
        Assert.Equal("123", id.text);
    }

    [Fact]
    public void Password_shows_asterisks_and_a_non_interactable_field_does_not_focus()
    {
        using var host = new HeadlessHost();
        var field = BuildField(UiKit.Canvas());
        field.contentType = ContentType.Password;
        field.text = "secret";
        Assert.Equal("******", field.textComponent!.text);

        field.interactable = false;
        host.Click("Canvas/Name");
        Assert.False(field.isFocused);
    }
}

internal static class InputFieldTestExtensions
{
    public static RectTransform rectTransform(this InputField field) => (RectTransform)field.transform;
}

/*
 * Pointer events move the frame or start a capture, and _prevPos tells the two apart. A press
 * clears it, a drag sets it, and a click takes a picture only while it is still zero. Capture then
 * runs as a coroutine: it hides the controls, waits for the frame to be drawn, reads the pixels,
 * writes the file, and hands the picture to the share dialog before closing the viewfinder. Sizes
 * are in canvas units and become screen pixels through Scale.
 */
using System.Collections;
using Pasture.UI.Loading;

namespace Pasture.UI.Screenshot;

/// <summary>
/// The viewfinder: a frame the player drags over the farm and taps to take a picture of what lies inside. The picture
/// gets the logo at its bottom centre, is written as "ss.png" in the data folder and shown in the share dialog.
/// </summary>
public sealed class Finder : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    /// <summary>
    /// Frame size in canvas units. At a canvas scale of 2 the picture is 1290 by 726 pixels.
    /// </summary>
    public const int WIDTH = 645;
    public const int HEIGHT = 363;
    public const string FileName = "ss.png";

    public Canvas? _canvas;
    public Image? _finder;
    public Sprite? _logo;
    public Image? _uiViewImage;
    public Sprite? _on;
    public Sprite? _off;
    public LoadingModal? _loading;
    public RawImage? _raw;
    public ShareModal? _modal;
    public GameObject? _closeButton;
    public Text? _hintText;

    /// <summary>The world-input object, off while the frame is held so the farm takes no taps.</summary>
    public GameObject? _screenInput;

    public Vector2 _offset;
    /// <summary>
    /// The frame's centre when the drag began. Zero doubles as the mark for "no drag since the
    /// press".
    /// </summary>
    public Vector2 _prevPos;

    public static string PicturePath => Application.persistentDataPath + "/" + FileName;

    public void Open()
    {
        AudioManager.PlaySe("click", -1);
        if (_hintText != null) _hintText.text = GameManager.Text("finder_hint");
        gameObject.SetActive(true);
    }

    public void Close()
    {
        // Puts the frame back in the middle of the screen, so the next Open does not start where
        // the last drag ended.
        if (_finder != null) _finder.transform.position = new Vector3(Screen.width / 2, Screen.height / 2, 0);
        gameObject.SetActive(false);
    }

    public void CloseOnClick()
    {
        var ui = UIManager.Instance;
        // A player who hid the HUD through the viewfinder gets it back on leaving, since the
        // button that toggles it disappears with the frame.
        if (ui != null && !ui.IsUION)
        {
            if (_uiViewImage != null) _uiViewImage.sprite = _on;
            ui.UiOnOff();
        }
        AudioManager.PlaySe("cancel", -1);
        Close();
    }

    public void UiOnOff()
    {
        AudioManager.PlaySe("click", -1);
        var ui = UIManager.Instance;
        if (ui == null) return;
        ui.UiOnOff();
        if (_uiViewImage != null) _uiViewImage.sprite = ui.IsUION ? _on : _off;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _screenInput?.SetActive(false);
        _prevPos = Vector2.Zero;
        _offset = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (_finder == null) return;
        var at = _finder.transform.position;
        _prevPos = new Vector2(at.X, at.Y);
        // Keeps the grabbed point under the finger. With the frame at (500, 300) and the pointer
        // at (520, 310) the offset is (-20, -10), so the frame does not jump to the pointer.
        _offset = _prevPos - eventData.position;
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (_finder == null) return;
        var s = Scale();
        var halfW = s * WIDTH / 2;
        var halfH = s * HEIGHT / 2;
        // Keeps the whole frame on the screen: at scale 1 and a width of 1280, x runs from 322.5
        // to 957.5. The Math.Max covers a screen smaller than the frame, where the upper limit
        // would fall below the lower one and Math.Clamp would throw.
        var x = Math.Clamp(eventData.position.X + _offset.X, halfW, Math.Max(halfW, Screen.width - halfW));
        var y = Math.Clamp(eventData.position.Y + _offset.Y, halfH, Math.Max(halfH, Screen.height - halfH));
        _finder.transform.position = new Vector3(x, y, 0);
    }

    public void OnEndDrag(PointerEventData eventData) => _screenInput?.SetActive(true);

    public void OnPointerClick(PointerEventData eventData)
    {
        // The press let go of the world input; a tap without a drag gives it back here.
        _screenInput?.SetActive(true);
        if (_prevPos != Vector2.Zero) return;
        AudioManager.PlaySe("camera", -1);
        StartCoroutine(Capture());
    }

    private IEnumerator Capture()
    {
        ShowControls(false);
        var s = Scale();
        var frame = _finder != null ? _finder.rectTransform : null;
        var w = (int)((frame?.rect.width ?? WIDTH) * s);
        var h = (int)((frame?.rect.height ?? HEIGHT) * s);
        // The pixels can be read only once this frame has been drawn, by then without the
        // viewfinder's own controls.
        yield return new WaitForEndOfFrame();

        // The position is the frame's centre, so half the size is taken off below to get the
        // lower-left corner that FromScreen expects.
        var at = frame?.position ?? new Vector3(Screen.width / 2f, Screen.height / 2f, 0);
        var picture = CapturePicture.FromScreen((int)(at.X - w / 2f), (int)(at.Y - h / 2f), Math.Max(1, w), Math.Max(1, h));
        if (_logo is not null) CapturePicture.Watermark(picture, _logo, s);
        try
        {
            // A failed write is only logged, so the coroutine goes on and the controls still come
            // back.
            SafeFile.WriteAllBytes(PicturePath, picture.EncodeToPNG());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[Finder] the picture could not be written: " + e.Message);
        }
        _loading?.Enable();
        yield return new WaitForSeconds(1f);

        // Enabling the dialog runs ShareModal.OnEnable, which takes the loading screen away again.
        _modal?.gameObject.SetActive(true);
        if (_raw != null)
        {
            var shown = new Texture2D(1, 1) { name = "ss" };
            if (File.Exists(PicturePath) && shown.LoadImage(File.ReadAllBytes(PicturePath))) _raw.texture = shown;
            else _raw.texture = picture;
            _raw.rectTransform.sizeDelta = new Vector2((frame?.rect.width ?? WIDTH) - 1, (frame?.rect.height ?? HEIGHT) - 1);
        }
        // The controls must be shown again before Close, or the next Open would bring up a
        // viewfinder without its frame.
        ShowControls(true);
        // Matches the HUD, which the share dialog leaves shown when it closes.
        if (_uiViewImage != null) _uiViewImage.sprite = _on;
        Close();
    }

    private void ShowControls(bool shown)
    {
        _finder?.gameObject.SetActive(shown);
        _closeButton?.SetActive(shown);
        _uiViewImage?.gameObject.SetActive(shown);
    }

    private float Scale() => _canvas != null ? _canvas.transform.localScale.X : 1f;
}

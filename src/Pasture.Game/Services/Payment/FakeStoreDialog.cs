/*
 * Runs one purchase confirmation: Awake finds the labels and buttons by path and wires the clicks,
 * ButItem stores the two callbacks and fills in the question, and either click ends in Close. A
 * child that is not found is skipped, leaving its text or click without effect.
 */
namespace Pasture.Services.Payment;

/// <summary>The desktop channel's "buy this?" confirmation: OK succeeds, Cancel fails, either one closes it.</summary>
public sealed class FakeStoreDialog : Behaviour
{
    public const string MessageTemplate = "Buy {@@purchase_id} ?";

    private Action<IPaymentCallbackMsg>? _success;
    private Action<IPaymentCallbackMsg>? _fail;
    private Text? _title;
    private Text? _message;

    public GameObject? ButtonOK { get; private set; }
    public GameObject? ButtonCancel { get; private set; }

    protected override void Awake()
    {
        // These paths must match the object names PaymentPrefabs gives the dialog's children.
        _title = transform.Find("DialogPanel/DialogTitle")?.gameObject.GetComponent<Text>();
        _message = transform.Find("DialogPanel/DialogMessage")?.gameObject.GetComponent<Text>();
        ButtonOK = transform.Find("DialogPanel/ButtonOK")?.gameObject;
        ButtonCancel = transform.Find("DialogPanel/ButtonCancel")?.gameObject;
        ButtonOK?.GetComponent<Button>()?.onClick.AddListener(OnClickOK);
        ButtonCancel?.GetComponent<Button>()?.onClick.AddListener(OnClickCancel);
    }

    public string Message => _message?.text ?? "";

    public void SetTitle(string text)
    {
        if (_title is not null) _title.text = text;
    }

    public void ButItem(string productId, Action<IPaymentCallbackMsg>? success, Action<IPaymentCallbackMsg>? fail)
    {
        _success = success;
        _fail = fail;
        // For the id "gem1" the label reads "Buy gem1 ?".
        if (_message is not null) _message.text = MessageTemplate.Replace("{@@purchase_id}", productId, StringComparison.Ordinal);
    }

    public void OnClickOK() => Close(_success);

    public void OnClickCancel() => Close(_fail);

    private void Close(Action<IPaymentCallbackMsg>? callback)
    {
        // Both callbacks are dropped before one runs, so a further click finds null and a purchase
        // gets one answer.
        _success = null;
        _fail = null;
        Destroy(gameObject);
        callback?.Invoke(new PaymentCallbackMsg());
    }
}

namespace Pasture.UI.Framework;

/// <summary>Pulses the alpha of its object's image or text between 0 and 1; at speed 1 one pulse takes about 1.26 s.</summary>
public sealed class Blink : Behaviour
{
    public float speed = 1f;
    public float time;
    public ObjType thisObjType = ObjType.TEXT;

    public Image? image;
    public Text? textMesh;
    public Text? text;

    protected override void Start()
    {
        image = GetComponent<Image>();
        if (image != null)
        {
            thisObjType = ObjType.IMAGE;
            return;
        }
        // The engine has one text component; it stands for both the rich and the plain label.
        text = GetComponent<Text>();
        thisObjType = ObjType.TEXT;
    }

    protected override void Update()
    {
        time += Time.deltaTime * 5f * speed;
        var alpha = MathF.Sin(time) * 0.5f + 0.5f;
        Graphic? target = thisObjType switch
        {
            ObjType.IMAGE => image,
            ObjType.TEXT_MESH_PRO => textMesh,
            _ => text,
        };
        if (target != null) target.color = target.color.WithAlpha(alpha);
    }
}

/*
 * Barks when a collider whose object is named exactly "Sheep" enters the trigger, then ignores
 * further sheep until Idle runs one second later and raises _isBark again.
 */
using Pasture.Engine.Physics;

namespace Pasture.World.Tap;

/// <summary>The sheepdog's zone in the tap pasture: it barks at a passing sheep, then rests a second.</summary>
public sealed class BarkArea : Behaviour
{
    public GameObject? _dog0;
    public bool _isBark = true;
    public Animator? _animator;

    protected override void Awake()
    {
        if (_dog0 != null) _animator = _dog0.GetComponent<Animator>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Info("aaa " + other.gameObject.name);
        if (other.gameObject.name != "Sheep" || !_isBark) return;
        // Dropped before the sound starts, so a second sheep entering within that second returns
        // early above.
        _isBark = false;
        AudioManager.PlaySe("tap_dog_" + GameRandom.Shared.Next(0, 2), -1);
        _animator?.SetBool("isBarking", true);
        Invoke(nameof(Idle), 1f);
    }

    public void Idle()
    {
        _animator?.SetBool("isBarking", false);
        _animator?.SetBool("IsIdle", true);
        _isBark = true;
    }
}

/*
 * Keeps the playback state of one source by arithmetic on AudioClock and tells the device about it
 * through AudioQueue commands. Play and PlayOneShot take a voice number, post a Play command and
 * register the source with AudioQueue.Track. From then on AudioQueue.Drain calls RefreshVoices,
 * which retires finished voices and posts gain changes, until it returns false and the source is
 * dropped. The answers of isPlaying and time come from the clock alone, so they work even while
 * the queue is closed and discards commands.
 */
namespace Pasture.Engine.Audio;

/// <summary>
/// Plays clips. Playback is timed on unscaled time (the game's time scale does not slow sounds): a clip that does
/// not loop stops after its length divided by the pitch. One-shots overlap on voices of their own and also count
/// for <see cref="isPlaying"/>.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>
    /// In seconds: a 2 s clip counts as finished from 1.99999 s, so rounding in the clock sums
    /// cannot hold it for another frame.
    /// </summary>
    private const double Slack = 1e-5;

    /// <summary>
    /// End is a time on AudioClock. Scale is kept because a later gain change must be multiplied by
    /// it again.
    /// </summary>
    private List<(int Voice, double End, float Scale)> _oneShots = [];
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _active;
    private bool _paused;
    private int _voice;
    private double _basePosition;
    private double _baseTime;
    /// <summary>
    /// Last gain posted, before any one-shot scale; -1 matches no real gain.
    /// </summary>
    private float _sentGain = -1f;

    public AudioClip? clip { get; set; }
    public bool mute { get; set; }
    public bool playOnAwake { get; set; } = true;
    public AudioMixerGroup? outputAudioMixerGroup { get; set; }
    public int priority { get; set; } = 128;
    public float spatialBlend { get; set; }

    public float volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public float pitch
    {
        get => _pitch;
        set
        {
            var p = Math.Clamp(value, -3f, 3f);
            if (p == _pitch) return;
            // Time already played must be banked at the old pitch. After 2 s at pitch 1, one more
            // second at pitch 2 gives 2 + 1 × 2 = 4; without this step it would give 6.
            Rebase();
            _pitch = p;
            if (_active) AudioQueue.Post(new AudioCommand(AudioCommandKind.SetPitch, _voice, null, 0f, p, _loop, 0f));
        }
    }

    public bool loop
    {
        get => _loop;
        set => _loop = value;
    }

    public bool isPlaying
    {
        get
        {
            if (_paused) return false;
            var now = AudioClock.Now;
            if (MainSounding(now)) return true;
            foreach (var s in _oneShots)
                if (s.End - Slack > now) return true;
            return false;
        }
    }

    /// <summary>Seconds into the clip.</summary>
    public float time
    {
        get
        {
            var length = clip?.length ?? 0f;
            if (!_active || length <= 0f) return 0f;
            var position = Position(AudioClock.Now);
            // A looping 3 s clip that has run for 7 s reads 1; without looping it reads 3.
            return (float)(_loop ? position % length : Math.Min(position, length));
        }
        set
        {
            _basePosition = Math.Max(0f, value);
            _baseTime = AudioClock.Now;
        }
    }

    /// <summary>Linear gain the device should use: volume, mixer groups and listener together.</summary>
    public float effectiveGain =>
        mute ? 0f : _volume * (outputAudioMixerGroup?.linearGain ?? 1f) * AudioListener.volume;

    public void Play()
    {
        if (!CanPlay("Play")) return;
        // Comes before the null check, so Play without a clip still silences the previous one.
        // One-shots carry on.
        StopMain();
        if (clip is null) return;
        _active = true;
        _paused = false;
        _basePosition = 0;
        _baseTime = AudioClock.Now;
        _voice = AudioQueue.NextVoice();
        _sentGain = effectiveGain;
        AudioQueue.Post(new AudioCommand(AudioCommandKind.Play, _voice, clip, _sentGain, _pitch, _loop, 0f));
        AudioQueue.Track(this);
    }

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null)
        {
            Log.Warning("PlayOneShot was called with a null AudioClip.");
            return;
        }
        if (!CanPlay("PlayOneShot")) return;
        var speed = Math.Abs(_pitch);
        // Fixed at the start: 3 s at pitch 1.5 ends 2 s from now. At pitch 0 it has no end and
        // lasts until Stop.
        var end = speed > 0f ? AudioClock.Now + oneShot.length / speed : double.PositiveInfinity;
        var voice = AudioQueue.NextVoice();
        _oneShots.Add((voice, end, volumeScale));
        _sentGain = effectiveGain;
        AudioQueue.Post(new AudioCommand(AudioCommandKind.Play, voice, oneShot, _sentGain * volumeScale, _pitch, false, 0f));
        AudioQueue.Track(this);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var s in _oneShots) AudioQueue.Post(new AudioCommand(AudioCommandKind.Stop, s.Voice, null, 0f, 1f, false, 0f));
        _oneShots.Clear();
        _paused = false;
    }

    public void Pause()
    {
        if (!_active || _paused) return;
        // Must precede setting the flag, since Position ignores elapsed time once paused and would
        // fall back to the old base.
        Rebase();
        _paused = true;
        AudioQueue.Post(new AudioCommand(AudioCommandKind.Pause, _voice, null, 0f, 1f, false, 0f));
    }

    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        // Restarts the count here, so the time spent paused is not added to the position.
        _baseTime = AudioClock.Now;
        AudioQueue.Post(new AudioCommand(AudioCommandKind.Resume, _voice, null, 0f, 1f, false, 0f));
    }

    protected override void OnEnable()
    {
        if (playOnAwake && clip is not null) Play();
    }

    protected override void OnDisable() => Stop();

    protected internal override void OnCloned()
    {
        // A new list rather than Clear, which would empty the original's voices too if both hold
        // the same list.
        _oneShots = [];
        _active = false;
        _paused = false;
        _voice = 0;
        _sentGain = -1f;
    }

    /// <summary>Drops finished voices and posts a gain change when it moved; false once nothing sounds.</summary>
    internal bool RefreshVoices()
    {
        var now = AudioClock.Now;
        if (_active && !_paused && !MainSounding(now)) _active = false;
        // By hand: RemoveAll's predicate would capture the time and allocate for every sounding source each frame.
        var kept = 0;
        // Moves the survivors to the front in order, then cuts the tail: with the second of three
        // finished, kept ends at 2 and one entry is removed.
        for (var i = 0; i < _oneShots.Count; i++)
            if (_oneShots[i].End - Slack > now) _oneShots[kept++] = _oneShots[i];
        _oneShots.RemoveRange(kept, _oneShots.Count - kept);
        if (!_active && _oneShots.Count == 0) return false;

        var gain = effectiveGain;
        if (gain != _sentGain)
        {
            _sentGain = gain;
            if (_active) AudioQueue.Post(new AudioCommand(AudioCommandKind.SetGain, _voice, null, gain, _pitch, _loop, 0f));
            foreach (var s in _oneShots) AudioQueue.Post(new AudioCommand(AudioCommandKind.SetGain, s.Voice, null, gain * s.Scale, _pitch, false, 0f));
        }
        return true;
    }

    private bool MainSounding(double now)
    {
        if (!_active || clip is null) return false;
        if (_loop) return true;
        return Position(now) < clip.length - Slack;
    }

    /// <summary>
    /// The absolute pitch makes the position advance for negative pitches as well, so such a clip
    /// also reaches its end.
    /// </summary>
    private double Position(double now) => _paused ? _basePosition : _basePosition + (now - _baseTime) * Math.Abs(_pitch);

    private void Rebase()
    {
        var now = AudioClock.Now;
        _basePosition = Position(now);
        _baseTime = now;
    }

    private void StopMain()
    {
        if (_active) AudioQueue.Post(new AudioCommand(AudioCommandKind.Stop, _voice, null, 0f, 1f, false, 0f));
        _active = false;
        _paused = false;
    }

    private bool CanPlay(string what)
    {
        if (isActiveAndEnabled) return true;
        Log.Warning($"Can not {what} a disabled audio source ({name})");
        return false;
    }
}

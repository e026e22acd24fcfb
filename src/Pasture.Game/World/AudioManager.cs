/*
 * Keeps sounds in three pools by key (music, effects, voice) and plays them through sources that
 * are routed to mixer groups. The static methods forward to the scene's instance and do nothing,
 * or return false, when there is none. A sound has to be loaded under its key before it can be
 * played, and an unknown key makes the play call return false. Create builds the mixer and
 * sources, and its parameter names are the ones the volume setters write to.
 */
using Pasture.Engine.Audio;

namespace Pasture.World;

/// <summary>Music, effects and voice by short keys, with the player's two volume steps on the mixer.</summary>
public sealed class AudioManager : SceneSingleton<AudioManager>
{
    public enum eType
    {
        Bgm = 0,
        Se = 1,
        Voice = 2,
    }

    /// <summary>A loaded sound: its key, its resource path and the clip (null when the resource is missing).</summary>
    public sealed class _Data
    {
        public string Key;
        public string ResName;
        public AudioClip? Clip;

        /// <summary>
        /// The path is built under Sounds, so "op" is looked up as "Sounds/op". A missing resource
        /// leaves Clip null with a warning and no exception, so the play methods have to allow for
        /// a null clip.
        /// </summary>
        public _Data(string key, string res)
        {
            Key = key;
            ResName = "Sounds/" + res;
            Clip = Resources.Exists(ResName) ? Resources.Load<AudioClip>(ResName) : null;
            if (Clip is null) Log.Warning("[AudioManager] no sound at " + ResName);
        }
    }

    /// <summary>
    /// Number of effect channels: Create makes this many sources and _PlaySe accepts channels 0 to
    /// 3.
    /// </summary>
    public const int SE_CHANNEL = 4;

    public AudioMixer _audioMixer = null!;
    public AudioSource _sourceBgm = null!;
    public AudioSource _sourceSeDefault = null!;
    public AudioSource[] _sourceSeArray = [];
    public AudioSource _sourceVoice = null!;

    /// <summary>
    /// Keys compare ordinally, so case matters; the same key may stand in more than one pool
    /// without a clash.
    /// </summary>
    private readonly Dictionary<string, _Data> _poolBgm = new(StringComparer.Ordinal);
    private readonly Dictionary<string, _Data> _poolSe = new(StringComparer.Ordinal);
    private readonly Dictionary<string, _Data> _poolVoice = new(StringComparer.Ordinal);

    /// <summary>Mixer level of a volume step: 0 silent, 1 and 2 quieter, anything else full.</summary>
    public static float StepToDecibels(float step) => step switch
    {
        0 => -80f,
        1 => -20f,
        2 => -10f,
        _ => 0f,
    };

    public static void ChangeBgmVolume() => Instance?._ChangeBgmVolume();
    public static void ChangeSeVolume() => Instance?._ChangeSeVolume();
    public static void SetBGM(float volume) => Instance?._SetBGM(volume);
    public static void SetSE(float volume) => Instance?._SetSE(volume);
    public static void SetVOICE(float volume) => Instance?._SetVOICE(volume);
    public static void LoadBgm(string key, string resName) => Instance?._LoadBgm(key, resName);
    public static void LoadSe(string key, string resName) => Instance?._LoadSe(key, resName);
    public static void LoadVoice(string key, string resName) => Instance?._LoadVoice(key, resName);
    public static bool PlayBgm(string key, bool loop) => Instance?._PlayBgm(key, loop) ?? false;
    public static void StopBgm() => Instance?._StopBgm();
    public static void Pause() => Instance?._Pause();
    public static void UnPause() => Instance?._UnPause();
    public static bool PlaySe(string key, int channel) => Instance?._PlaySe(key, channel) ?? false;
    public static bool PlayVoice(string key) => Instance?._PlayVoice(key) ?? false;

    /// <summary>
    /// The saved step is turned into decibels first: step 1 gives -20, a tenth of full amplitude.
    /// Steps match exactly, so 3 or 1.5 would both give full volume.
    /// </summary>
    public void _ChangeBgmVolume() => _SetBGM(StepToDecibels(DataManager.Instance.GetBgmVol()));

    public void _ChangeSeVolume() => _SetSE(StepToDecibels(DataManager.Instance.GetSeVol()));

    public void _SetBGM(float volume) => _audioMixer.SetFloat("BGMVol", volume);

    /// <summary>
    /// Effects play through two groups, one for the default source and one for the channels, so
    /// both parameters must move together or the channel sounds would keep their old level.
    /// </summary>
    public void _SetSE(float volume)
    {
        _audioMixer.SetFloat("SEVol", volume);
        _audioMixer.SetFloat("SE2Vol", volume);
    }

    public void _SetVOICE(float volume) => _audioMixer.SetFloat("VOICEVol", volume);

    /// <summary>
    /// Loading a key again replaces its entry; a source that is already playing keeps the clip it
    /// was given.
    /// </summary>
    public void _LoadBgm(string key, string resName) => _poolBgm[key] = new _Data(key, resName);
    public void _LoadSe(string key, string resName) => _poolSe[key] = new _Data(key, resName);
    public void _LoadVoice(string key, string resName) => _poolVoice[key] = new _Data(key, resName);

    /// <summary>
    /// Restarts the music from the beginning, even when the same key is already playing. The result
    /// tells that the key is known, not that its clip was found.
    /// </summary>
    public bool _PlayBgm(string key, bool loop)
    {
        if (!_poolBgm.TryGetValue(key, out var data)) return false;
        _sourceBgm.Stop();
        _sourceBgm.loop = loop;
        _sourceBgm.clip = data.Clip;
        _sourceBgm.Play();
        return true;
    }

    public void _StopBgm() => _sourceBgm.Stop();
    /// <summary>
    /// Pausing touches the music source alone; effects and voice play on.
    /// </summary>
    public void _Pause() => _sourceBgm.Pause();
    public void _UnPause() => _sourceBgm.UnPause();

    /// <summary>
    /// Channels 0 to 3 each hold one sound at a time, while any other number, such as the -1
    /// callers pass, lets sounds overlap on the default source. The result is true only when a clip
    /// was there to play.
    /// </summary>
    public bool _PlaySe(string key, int channel)
    {
        if (!_poolSe.TryGetValue(key, out var data)) return false;
        if (channel >= 0 && channel < SE_CHANNEL)
        {
            // A channel is for sounds that must not pile up (the refusal buzz): busy means skip.
            var source = _sourceSeArray[channel];
            if (source.isPlaying) return false;
            source.clip = data.Clip;
            source.Play();
            return data.Clip is not null;
        }
        if (data.Clip is null) return false;
        _sourceSeDefault.PlayOneShot(data.Clip);
        return true;
    }

    public bool _PlayVoice(string key)
    {
        // Voice treats an unknown key and a missing clip alike: false, and nothing is played.
        if (!_poolVoice.TryGetValue(key, out var data) || data.Clip is null) return false;
        _sourceVoice.PlayOneShot(data.Clip);
        return true;
    }

    /// <summary>
    /// True for a loaded key even when its resource was missing, since the entry is stored with a
    /// null clip.
    /// </summary>
    public bool HasSe(string key) => _poolSe.ContainsKey(key);
    public bool HasBgm(string key) => _poolBgm.ContainsKey(key);

    /// <summary>Builds the mixer and the sources on <paramref name="host"/>; for scene builders.</summary>
    public static AudioManager Create(GameObject host)
    {
        var mixer = new AudioMixer("Master");
        // The last argument names the volume parameter and must match the string in the setter,
        // here "BGMVol" in _SetBGM.
        var bgm = mixer.AddGroup("BGM", null, "BGMVol");
        var se = mixer.AddGroup("SE", null, "SEVol");
        var se2 = mixer.AddGroup("SE2", null, "SE2Vol");
        var voice = mixer.AddGroup("VOICE", null, "VOICEVol");
        var m = host.AddComponent<AudioManager>();
        m._audioMixer = mixer;
        m._sourceBgm = Source(host, bgm);
        m._sourceSeDefault = Source(host, se);
        m._sourceSeArray = new AudioSource[SE_CHANNEL];
        // One source per channel, so each can be asked on its own whether it is busy; all share
        // the SE2 group.
        for (var i = 0; i < SE_CHANNEL; i++) m._sourceSeArray[i] = Source(host, se2);
        m._sourceVoice = Source(host, voice);
        return m;
    }

    private static AudioSource Source(GameObject host, AudioMixerGroup group)
    {
        var s = host.AddComponent<AudioSource>();
        // Sources stay silent until a play method is called.
        s.playOnAwake = false;
        s.outputAudioMixerGroup = group;
        return s;
    }
}

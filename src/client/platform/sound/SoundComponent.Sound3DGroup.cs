using Cairnhold;
using Kiln;

// A group of sounds that are placed in the world and heard from the listener's place.
public sealed partial class SoundComponent
{
    /// <summary>Looping sounds on scene objects, one to an object, each played by the object's own audio source.</summary>
    public sealed class Sound3DGroup(string name) : ISoundGroup
    {
        private const float MinDistance = 1.5f;
        private const float MaxDistance = 15;
        private const float SpreadDegrees = 180;

        [FixedName]
        private readonly Dictionary<SceneObject, OneSound> m_all3DSource = [];
        private VolumeFade _fade;

        internal string Name { get; } = name;

        // An entry outlives its object: only Stop and RemoveAll end it.
        private IEnumerable<OneSound> Living => m_all3DSource.Values.Where(sound => sound.source.Exists());

        /// <returns>Whether it plays, in which case the group has taken the asset over.</returns>
        public bool PlaySound([Ignored] int serialId, SceneObject? go, Asset soundAsset)
        {
            if (ClipOf(soundAsset, "Audio Clip is Null") is not { } clip || go is null || go.IsMissing())
                return false;

            if (m_all3DSource.Remove(go, out var sound))
                End(sound);
            if (sound.source.IsMissing())
                sound = Prepare(go);

            sound.source.Clip = clip;
            sound.source.Play();
            m_all3DSource[go] = sound with { soundAsset = soundAsset };
            return true;
        }

        /// <returns>False when the object had no sound.</returns>
        public bool Stop(SceneObject? go)
        {
            if (go is null || !m_all3DSource.Remove(go, out var sound))
                return false;
            End(sound);
            return true;
        }

        /// <summary>Stops and forgets every sound. The sources stay on their objects.</summary>
        public void RemoveAll()
        {
            foreach (var sound in m_all3DSource.Values)
                End(sound);
            m_all3DSource.Clear();
        }

        public AudioSource? GetAudioSource(SceneObject? go) => go is null ? null : m_all3DSource.GetValueOrDefault(go).source;

        public void PauseSound()
        {
            foreach (var sound in Living)
                sound.source.Pause();
        }

        public void ResumeSound()
        {
            foreach (var sound in Living)
                sound.source.Resume();
        }

        public void MuteSound(bool mute)
        {
            foreach (var sound in Living)
                sound.source.Mute = mute;
        }

        /// <summary>
        /// Fades from each source's first volume, each slow tick counting as one frame's time. Without a time, or to 0, the change is
        /// immediate; a negative volume gives each source its first one back.
        /// </summary>
        public void ChangeVolume(float to, float time)
        {
            if (to > 0 && time > 0)
            {
                _fade = new VolumeFade(to, time);
                return;
            }

            foreach (var sound in Living)
                sound.source.Volume = to < 0 ? sound.volume : to;
        }

        public void OnUpate()
        {
            if (!_fade.IsRunning)
                return;
            _fade.Advance();
            foreach (var sound in Living)
                sound.source.Volume = _fade.VolumeFrom(sound.volume);
        }

        private static OneSound Prepare(SceneObject go)
        {
            var source = go.GetComponent<AudioSource>() ?? go.AddComponent<AudioSource>();
            source.SpatialBlend = 1;
            source.RolloffMode = AudioRolloffMode.Linear;
            source.MinDistance = MinDistance;
            source.MaxDistance = MaxDistance;
            source.Spread = SpreadDegrees;
            source.PlayOnAwake = false;
            source.Loop = true;
            source.Enabled = true;
            return new OneSound(source.Volume, null, source);
        }

        private static void End(OneSound sound)
        {
            sound.soundAsset?.Release();
            if (sound.source.Exists())
                sound.source.Stop();
        }

        [FixedName]
        private readonly record struct OneSound(float volume, Asset? soundAsset, AudioSource source);
    }
}

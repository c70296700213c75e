using Cairnhold;
using Kiln;

// A group of flat sounds, with its own volume, mute and pause.
public sealed partial class SoundComponent
{
    /// <summary>One audio source with a main sound and any number of one-shots. It owns the asset references of what it plays.</summary>
    public sealed class SoundGroup : ISoundGroup
    {
        /// <summary>The seconds of the sound that was started last.</summary>
        public float m_curLength;

        [FixedName]
        private readonly AudioSource m_AudioSource;
        [FixedName]
        private readonly List<OneShotSound> m_OneShots = [];
        [FixedName]
        private Asset? m_SoundAsset;
        private float _fromVolume;
        private VolumeFade _fade;

        public SoundGroup(string name)
        {
            Name = name;
            m_AudioSource = new SceneObject("SoundGroup_" + name).AddComponent<AudioSource>();
            m_AudioSource.PlayOnAwake = false;
            m_AudioSource.RolloffMode = AudioRolloffMode.Custom;
            AudioSourceTransform = m_AudioSource.Transform;
        }

        /// <summary>The id of the sound that was started last; 0 when stopped.</summary>
        public int SerialId { get; private set; }

        public string Name { get; set; }

        public Transform AudioSourceTransform { get; }

        public bool Mute
        {
            get => m_AudioSource.Mute;
            set => m_AudioSource.Mute = value;
        }

        public float Volume
        {
            get => m_AudioSource.Volume;
            set => m_AudioSource.Volume = value;
        }

        public bool Loop
        {
            get => m_AudioSource.Loop;
            set => m_AudioSource.Loop = value;
        }

        /// <summary>The seconds of the main sound; 0 without one.</summary>
        public float Length => m_AudioSource.Clip?.Length ?? 0;

        /// <summary>Replaces the main sound. An asset that cannot be played is released, and what plays goes on.</summary>
        public void PlaySound(int serialId, Asset soundAsset, bool loop = false, float volume = 1)
        {
            if (!TryPlaySound(serialId, soundAsset, loop, volume))
                soundAsset.Release();
        }

        /// <summary>The loop flag and the volume are the source's, so they apply to the main sound as well.</summary>
        public void PlayOneShot(int serialId, Asset soundAsset, bool loop, float volume) =>
            TryPlayOneShot(serialId, soundAsset, loop, volume);

        public void PlayClipAtPoint(int serialId, Asset soundAsset, float volume, Vector3 pos) =>
            TryPlayClipAtPoint(serialId, soundAsset, volume, pos);

        public void StopSound()
        {
            SerialId = 0;
            m_curLength = 0;
            m_AudioSource.Stop();
            m_AudioSource.Clip = null;
            ReleaseAssets();
        }

        public void PauseSound() => m_AudioSource.Pause();

        public void ResumeSound() => m_AudioSource.Resume();

        public void MuteSound(bool mute) => Mute = mute;

        /// <summary>Starts a fade, in which each slow tick counts as one frame's time. Without a time it only sets the volume.</summary>
        public void ChangeVolume(float to, float time)
        {
            if (time > 0)
                (_fromVolume, _fade) = (Volume, new VolumeFade(to, time));
            else
                Volume = to;
        }

        public void OnUpate()
        {
            AgeOneShots();
            if (!_fade.IsRunning)
                return;
            _fade.Advance();
            Volume = _fade.VolumeFrom(_fromVolume);
        }

        internal bool TryPlaySound(int serialId, Asset soundAsset, bool loop, float volume)
        {
            if (ClipOf(soundAsset, "Audio Clip is Null") is not { } clip)
                return false;
            if (m_AudioSource.IsMissing())
            {
                Log.Error("Audio Source is Null");
                return false;
            }

            ReleaseAssets();
            m_SoundAsset = soundAsset;
            Begin(serialId, clip, loop, volume);
            m_AudioSource.Clip = clip;
            m_AudioSource.Play();
            return true;
        }

        internal bool TryPlayOneShot(int serialId, Asset soundAsset, bool loop, float volume)
        {
            if (ClipOf(soundAsset, "Audio Clip is error: ", namesPath: true) is not { } clip)
                return false;

            m_OneShots.Add(new OneShotSound(soundAsset, 0, clip.Length));
            Begin(serialId, clip, loop, volume);
            m_AudioSource.PlayOneShot(clip);
            return true;
        }

        internal bool TryPlayClipAtPoint(int serialId, Asset soundAsset, float volume, Vector3 pos)
        {
            if (ClipOf(soundAsset, "找不到这个音乐: ", namesPath: true) is not { } clip)
                return false;

            m_OneShots.Add(new OneShotSound(soundAsset, 0, clip.Length));
            Begin(serialId, clip, loop: false, volume);
            AudioSource.PlayClipAtPoint(clip, pos, volume);
            return true;
        }

        private void Begin(int serialId, AudioClip clip, bool loop, float volume)
        {
            SerialId = serialId;
            Loop = loop;
            Volume = volume;
            m_curLength = clip.Length;
        }

        private void AgeOneShots()
        {
            for (var i = m_OneShots.Count - 1; i >= 0; i--)
            {
                var shot = m_OneShots[i];
                if (shot.playTime < shot.clipLength)
                {
                    m_OneShots[i] = shot with { playTime = shot.playTime + Time.UnscaledDeltaTime };
                    continue;
                }

                shot.soundAsset.Release();
                m_OneShots.RemoveAt(i);
            }
        }

        private void ReleaseAssets()
        {
            m_SoundAsset?.Release();
            m_SoundAsset = null;
            foreach (var shot in m_OneShots)
                shot.soundAsset.Release();
            m_OneShots.Clear();
        }

        [FixedName]
        private readonly record struct OneShotSound(Asset soundAsset, float playTime, float clipLength);
    }
}

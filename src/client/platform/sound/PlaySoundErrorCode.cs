/// <summary>Reasons for which a sound may not play. The sound manager itself reports a refusal as -1 and a log line.</summary>
public enum PlaySoundErrorCode { SoundGroupNotExist, SoundGroupHasNoAgent, LoadAssetFailure, IgnoredDueToLowPriority, SetSoundAssetFailure }

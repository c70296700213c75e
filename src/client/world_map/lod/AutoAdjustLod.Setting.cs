/*
 * Ties groups of nodes to levels of detail and moves them in and out of view. A Setting gets its
 * levels from a LodConfig or, for saved ones, from ParseLodRange. Start then hides the targets,
 * and each Apply compares the new level with showLods and acts only when the outcome changes.
 * Hiding normally parks a node at OUT_POS and keeps its position in the shared targetOriginPos;
 * with noOptimizeActivate the node is deactivated instead.
 */
using Kiln;
using Kiln.Tweening;

// The settings of which nodes show at which levels of detail, and how they fade in and out.
public sealed partial class AutoAdjustLod
{
    /// <summary>A group of nodes, and the levels at which they are shown.</summary>
    [Saved]
    public sealed class Setting
    {
        public SceneObject?[] targets = [];

        /// <summary>Levels such as "3" and ranges such as "0-2", separated by ";" or ",".</summary>
        public string? lodRange;

        public bool isMain;

        /// <summary>Hide the targets when their levels are left. Without it they stay, for the scripts to fade.</summary>
        public bool noFading;

        /// <summary>
        /// Null until the levels are parsed or taken from a config; Apply then treats every level
        /// as hidden.
        /// </summary>
        [NotSaved] public List<int>? showLods;
        /// <summary>
        /// Unknown equals neither outcome of Apply, so resetting to it makes the next Apply act
        /// even at an unchanged level.
        /// </summary>
        [NotSaved] public ActiveState activeCache = ActiveState.Unknown;

        [FixedName]
        private AutoAdjustLod? adjuster;

        public Setting()
        {
        }

        internal Setting(SceneObject target, LodConfig config)
        {
            targets = [target];
            lodRange = $"{config.lodStart}-{config.lodEnd}";
            // The levels are filled in directly, so a Setting built from a config needs no
            // ParseLodRange.
            showLods = [.. Levels(config.lodStart, config.lodEnd)];
            isMain = config.isMain;
            noFading = config.noFading;
        }

        /// <summary>What was last done to the targets.</summary>
        public enum ActiveState
        {
            Unknown = -1,
            False = 0,
            True = 1,
        }

        public void SetAdjuster(AutoAdjustLod? owner) => adjuster = owner;

        public void FadeIn() => SetTargetsActive(true);

        public void FadeOut()
        {
            if (noFading)
                SetTargetsActive(false);
        }

        /// <summary>
        /// Only x and z count, each with a margin of 1, so both must be below -9999. A node at
        /// (-10000, 5, -10000) is parked; one at (-10000, 0, 0) is not.
        /// </summary>
        public bool IsOutPos(Vector3 pos) => pos.x < OUT_POS.x + 1 && pos.z < OUT_POS.z + 1;

        public Tween DOFadeSprites(SceneObject target, float endValue, float duration)
        {
            // Joined tweens run side by side, so the sprites fade together rather than one after
            // another.
            var fade = Tweens.Sequence();
            foreach (var sprite in target.GetComponentsInChildren<SpriteRenderer>())
                fade.Join(sprite.TweenAlpha(endValue, duration));

            return fade;
        }

        /// <summary>Fades all the texts under a node together, starting from the first one's alpha.</summary>
        public Tween DOFadeTexts(SceneObject target, float endValue, float duration)
        {
            var texts = target.GetComponentsInChildren<Glyphwright>();
            // Without texts there is no first alpha to read, so the tween runs from endValue to
            // itself in 0 seconds.
            var (start, seconds) = texts.Length == 0 ? (endValue, 0) : (((Color)texts[0].color32).a, duration);
            return Tweens.Value(start, endValue, seconds, alpha =>
            {
                foreach (var text in texts)
                    text.color32 = ((Color)text.color32).WithAlpha(alpha);
            }).SetLink(target);
        }

        /// <summary>
        /// "0-2;5" gives 0, 1, 2 and 5. A part with more than one dash, such as "1-2-3", adds
        /// nothing.
        /// </summary>
        internal void ParseLodRange() => showLods = [.. (lodRange ?? "").Split(';', ',').SelectMany(part => part.Split('-') switch
        {
            [var level] => [level.ToInt()],
            [var first, var last] => Levels(first.ToInt(), last.ToInt()),
            _ => [],
        })];

        internal void Start(AutoAdjustLod owner)
        {
            // The owner must be set before the targets are hidden, since its noOptimizeActivate
            // decides how. This first hiding ignores noFading.
            adjuster = owner;
            activeCache = ActiveState.Unknown;
            SetTargetsActive(false);
        }

        internal void Apply(int lod)
        {
            var state = showLods?.Contains(lod) == true ? ActiveState.True : ActiveState.False;
            if (state == activeCache)
                return;

            activeCache = state;
            if (state == ActiveState.True)
                FadeIn();
            else
                FadeOut();
        }

        internal void ForgetParkedTargets()
        {
            // The dictionary is static and outlives the object, so entries left behind would keep
            // destroyed nodes referenced.
            foreach (var target in targets.OfType<SceneObject>())
                targetOriginPos.Remove(target);
        }

        /// <summary>
        /// Both ends are included: 2 to 4 counts 3 levels. A reversed range such as 4 to 2 comes to
        /// -1, which is raised to 0 because Enumerable.Range throws on a negative count.
        /// </summary>
        private static IEnumerable<int> Levels(int first, int last) => Enumerable.Range(first, Math.Max(0, last - first + 1));

        private static void Unpark(SceneObject target)
        {
            // Removing the entry as it is read lets the node be parked afresh later. A node
            // without an entry stays where it is.
            if (targetOriginPos.Remove(target, out var origin))
                target.Transform.LocalPosition = origin;
        }

        private void SetTargetsActive(bool active)
        {
            foreach (var target in targets)
            {
                if (target.IsMissing())
                    continue;

                if (active || adjuster is { noOptimizeActivate: true })
                {
                    // Done even when deactivating, so that a node parked before noOptimizeActivate
                    // was turned on gets its real position back.
                    Unpark(target);
                    target.SetActive(active);
                }
                else if (!IsOutPos(target.Transform.LocalPosition))
                {
                    // Reached only by nodes that are not parked yet; a second hide would otherwise
                    // store OUT_POS as the origin and lose the real one.
                    targetOriginPos[target] = target.Transform.LocalPosition;
                    target.Transform.LocalPosition = OUT_POS;
                }
            }
        }
    }
}

---@meta
-- Generated from the Lua binding by tools/reference; do not edit.

--- The components of a value that a tween may change.
---@class CS.Kiln.Tweening.Axes: CS.System.ValueType
---@field X CS.Kiln.Tweening.Axes
---@field Y CS.Kiln.Tweening.Axes
---@field Z CS.Kiln.Tweening.Axes
---@field W CS.Kiln.Tweening.Axes
---@field Alpha CS.Kiln.Tweening.Axes
---@field All CS.Kiln.Tweening.Axes
---@field __CastFrom fun(x: integer|string): CS.Kiln.Tweening.Axes
CS.Kiln.Tweening.Axes = {}

--- How a tween's progress bends between its start and its end.
---@class CS.Kiln.Tweening.Ease: CS.System.ValueType
---@field Linear CS.Kiln.Tweening.Ease
---@field InSine CS.Kiln.Tweening.Ease
---@field OutSine CS.Kiln.Tweening.Ease
---@field InOutSine CS.Kiln.Tweening.Ease
---@field InQuad CS.Kiln.Tweening.Ease
---@field OutQuad CS.Kiln.Tweening.Ease
---@field InOutQuad CS.Kiln.Tweening.Ease
---@field InCubic CS.Kiln.Tweening.Ease
---@field OutCubic CS.Kiln.Tweening.Ease
---@field InOutCubic CS.Kiln.Tweening.Ease
---@field InQuart CS.Kiln.Tweening.Ease
---@field OutQuart CS.Kiln.Tweening.Ease
---@field InOutQuart CS.Kiln.Tweening.Ease
---@field InQuint CS.Kiln.Tweening.Ease
---@field OutQuint CS.Kiln.Tweening.Ease
---@field InOutQuint CS.Kiln.Tweening.Ease
---@field InExpo CS.Kiln.Tweening.Ease
---@field OutExpo CS.Kiln.Tweening.Ease
---@field InOutExpo CS.Kiln.Tweening.Ease
---@field InCirc CS.Kiln.Tweening.Ease
---@field OutCirc CS.Kiln.Tweening.Ease
---@field InOutCirc CS.Kiln.Tweening.Ease
---@field InElastic CS.Kiln.Tweening.Ease
---@field OutElastic CS.Kiln.Tweening.Ease
---@field InOutElastic CS.Kiln.Tweening.Ease
---@field InBack CS.Kiln.Tweening.Ease
---@field OutBack CS.Kiln.Tweening.Ease
---@field InOutBack CS.Kiln.Tweening.Ease
---@field InBounce CS.Kiln.Tweening.Ease
---@field OutBounce CS.Kiln.Tweening.Ease
---@field InOutBounce CS.Kiln.Tweening.Ease
---@field __CastFrom fun(x: integer|string): CS.Kiln.Tweening.Ease
CS.Kiln.Tweening.Ease = {}

--- Evaluates eases, and makes ease functions.
---@class CS.Kiln.Tweening.Easing: CS.System.Object
---@field DefaultOvershoot number
---@field DefaultPeriod number
CS.Kiln.Tweening.Easing = {}

--- The overshoot shapes the back eases, the period the elastic ones.
---@param ease CS.Kiln.Tweening.Ease|integer|string
---@param time number
---@param overshoot? number
---@param period? number
---@return number
function CS.Kiln.Tweening.Easing.Evaluate(ease, time, overshoot, period) end

--- Stretches the curve, from 0 to its last key, over the tween. Without keys it is linear.
---@param curve CS.Kiln.AnimationCurve
---@return fun(time: number): number
function CS.Kiln.Tweening.Easing.FromCurve(curve) end

--- An ease that moves in a number of jumps, like stop motion.
---@param steps integer
---@param ease? CS.Kiln.Tweening.Ease|integer|string
---@return fun(time: number): number
function CS.Kiln.Tweening.Easing.Stepped(steps, ease) end

--- What a linked tween does while its scene object is inactive. It always ends when the object is destroyed.
---@class CS.Kiln.Tweening.LinkMode: CS.System.ValueType
---@field KeepPlaying CS.Kiln.Tweening.LinkMode
---@field HoldWhileInactive CS.Kiln.Tweening.LinkMode
---@field KillWhenInactive CS.Kiln.Tweening.LinkMode
---@field __CastFrom fun(x: integer|string): CS.Kiln.Tweening.LinkMode
CS.Kiln.Tweening.LinkMode = {}

--- How each loop of a tween follows the one before.
---@class CS.Kiln.Tweening.LoopType: CS.System.ValueType
---@field Restart CS.Kiln.Tweening.LoopType
---@field Yoyo CS.Kiln.Tweening.LoopType
---@field Incremental CS.Kiln.Tweening.LoopType Each loop starts where the last one ended. Sequences restart instead.
---@field __CastFrom fun(x: integer|string): CS.Kiln.Tweening.LoopType
CS.Kiln.Tweening.LoopType = {}

--- Tweens of a material: of its main colour and texture, or of a property by name or id.
---@class CS.Kiln.Tweening.MaterialTweens: CS.System.Object
CS.Kiln.Tweening.MaterialTweens = {}

--- A tween of a position from where it is through a row of waypoints, at an even speed before easing.
---@class CS.Kiln.Tweening.PathTweener: CS.Kiln.Tweening.Tweener
---@field PathLength number 0 until the tween has started, since the path begins wherever the value then is.
CS.Kiln.Tweening.PathTweener = {}

--- Returns to the start after the last waypoint.
---@param closed? boolean
---@return CS.Kiln.Tweening.PathTweener
function CS.Kiln.Tweening.PathTweener:SetClosed(closed) end

--- Keeps the rotation about these axes as it is while the target faces where it goes.
---@param axes CS.Kiln.Tweening.Axes|integer|string
---@return CS.Kiln.Tweening.PathTweener
function CS.Kiln.Tweening.PathTweener:LockRotation(axes) end

---@param share number
---@param stableZRotation boolean
---@return CS.Kiln.Tweening.PathTweener
---@overload fun(self: CS.Kiln.Tweening.PathTweener, share?: number, up?: CS.Kiln.Vector3|table?, forward?: CS.Kiln.Vector3|table?): CS.Kiln.Tweening.PathTweener
function CS.Kiln.Tweening.PathTweener:SetLookAhead(share, stableZRotation) end

--- The point at a share of the path's length.
---@param share number
---@return CS.Kiln.Vector3
function CS.Kiln.Tweening.PathTweener:GetPoint(share) end

--- The line that the path follows, for drawing it.
---@return CS.Kiln.Vector3[]
function CS.Kiln.Tweening.PathTweener:GetDrawPoints() end

---@param closed boolean
---@return CS.Kiln.Tweening.PathTweener
---@overload fun(self: CS.Kiln.Tweening.PathTweener, closed: boolean, lockPosition: CS.Kiln.Tweening.Axes|integer|string, lockRotation?: CS.Kiln.Tweening.Axes|integer|string): CS.Kiln.Tweening.PathTweener
function CS.Kiln.Tweening.PathTweener:SetOptions(closed) end

---@param lookAhead number
---@param stableZRotation boolean
---@return CS.Kiln.Tweening.PathTweener
---@overload fun(self: CS.Kiln.Tweening.PathTweener, point: CS.Kiln.Vector3|table, stableZRotation: boolean): CS.Kiln.Tweening.PathTweener
---@overload fun(self: CS.Kiln.Tweening.PathTweener, other: CS.Kiln.Transform, stableZRotation: boolean): CS.Kiln.Tweening.PathTweener
---@overload fun(self: CS.Kiln.Tweening.PathTweener, lookAhead: number, up: CS.Kiln.Vector3|table, forward: CS.Kiln.Vector3|table): CS.Kiln.Tweening.PathTweener
---@overload fun(self: CS.Kiln.Tweening.PathTweener, point: CS.Kiln.Vector3|table, up: CS.Kiln.Vector3|table, forward: CS.Kiln.Vector3|table): CS.Kiln.Tweening.PathTweener
---@overload fun(self: CS.Kiln.Tweening.PathTweener, other: CS.Kiln.Transform, up: CS.Kiln.Vector3|table, forward: CS.Kiln.Vector3|table): CS.Kiln.Tweening.PathTweener
function CS.Kiln.Tweening.PathTweener:SetLookAt(lookAhead, stableZRotation) end

--- How a path joins its waypoints.
---@class CS.Kiln.Tweening.PathType: CS.System.ValueType
---@field Linear CS.Kiln.Tweening.PathType
---@field CatmullRom CS.Kiln.Tweening.PathType
---@field __CastFrom fun(x: integer|string): CS.Kiln.Tweening.PathType
CS.Kiln.Tweening.PathType = {}

--- Tweens of a rectangle transform.
---@class CS.Kiln.Tweening.RectTransformTweens: CS.System.Object
CS.Kiln.Tweening.RectTransformTweens = {}

--- Tweens of cameras, lights and renderers.
---@class CS.Kiln.Tweening.RenderingTweens: CS.System.Object
CS.Kiln.Tweening.RenderingTweens = {}

--- Which way round a tween of Euler angles turns.
---@class CS.Kiln.Tweening.RotateMode: CS.System.ValueType
---@field Shortest CS.Kiln.Tweening.RotateMode
---@field Full CS.Kiln.Tweening.RotateMode Through the angles as they are written, so 720 is two turns.
---@field __CastFrom fun(x: integer|string): CS.Kiln.Tweening.RotateMode
CS.Kiln.Tweening.RotateMode = {}

--- Which letters stand in for those of a text tween that are still to come.
---@class CS.Kiln.Tweening.ScrambleMode: CS.System.ValueType
---@field None CS.Kiln.Tweening.ScrambleMode
---@field All CS.Kiln.Tweening.ScrambleMode
---@field Uppercase CS.Kiln.Tweening.ScrambleMode
---@field Lowercase CS.Kiln.Tweening.ScrambleMode
---@field Numerals CS.Kiln.Tweening.ScrambleMode
---@field Custom CS.Kiln.Tweening.ScrambleMode
---@field __CastFrom fun(x: integer|string): CS.Kiln.Tweening.ScrambleMode
CS.Kiln.Tweening.ScrambleMode = {}

--- Tweens, pauses and callbacks laid out on one time line, which plays, loops and eases as a single tween.
---@class CS.Kiln.Tweening.Sequence: CS.Kiln.Tweening.Tween
CS.Kiln.Tweening.Sequence = {}

---@param tween CS.Kiln.Tweening.Tween
---@return CS.Kiln.Tweening.Sequence
function CS.Kiln.Tweening.Sequence:Append(tween) end

---@param tween CS.Kiln.Tweening.Tween
---@return CS.Kiln.Tweening.Sequence
function CS.Kiln.Tweening.Sequence:Prepend(tween) end

---@param tween CS.Kiln.Tweening.Tween
---@return CS.Kiln.Tweening.Sequence
function CS.Kiln.Tweening.Sequence:Join(tween) end

---@param time number
---@param tween CS.Kiln.Tweening.Tween
---@return CS.Kiln.Tweening.Sequence
function CS.Kiln.Tweening.Sequence:Insert(time, tween) end

---@param seconds number
---@return CS.Kiln.Tweening.Sequence
function CS.Kiln.Tweening.Sequence:AppendInterval(seconds) end

---@param seconds number
---@return CS.Kiln.Tweening.Sequence
function CS.Kiln.Tweening.Sequence:PrependInterval(seconds) end

---@param callback fun()
---@return CS.Kiln.Tweening.Sequence
function CS.Kiln.Tweening.Sequence:AppendCallback(callback) end

---@param callback fun()
---@return CS.Kiln.Tweening.Sequence
function CS.Kiln.Tweening.Sequence:PrependCallback(callback) end

---@param time number
---@param callback fun()
---@return CS.Kiln.Tweening.Sequence
function CS.Kiln.Tweening.Sequence:InsertCallback(time, callback) end

--- A tween that types a text out, letter by letter, over the one that was there.
---@class CS.Kiln.Tweening.TextTweener: CS.Kiln.Tweening.Tween
CS.Kiln.Tweening.TextTweener = {}

---@param richText boolean
---@param scramble? CS.Kiln.Tweening.ScrambleMode|integer|string
---@param characters? string
---@return CS.Kiln.Tweening.TextTweener
function CS.Kiln.Tweening.TextTweener:SetOptions(richText, scramble, characters) end

--- Tweens of a transform.
---@class CS.Kiln.Tweening.TransformTweens: CS.System.Object
CS.Kiln.Tweening.TransformTweens = {}

--- Something that changes over time. It plays by itself from the frame in which it is made, and ends when complete.
---@class CS.Kiln.Tweening.Tween: CS.System.Object
---@field Duration number The length of one loop in seconds.
---@field TotalDuration number The length of all loops, without the delay.
---@field Elapsed number
---@field ElapsedDelay number
---@field ElapsedFraction number The share of all loops that has passed; of the current loop for an endless tween.
---@field LoopElapsedFraction number The share of the current loop that has passed, 0 to 1.
---@field LoopFraction number The place within the current loop, 0 to 1; it runs back during the return of a yo-yo.
---@field CompletedLoops integer
---@field IsActive boolean False once the tween has been killed; it then ignores every command.
---@field IsPlaying boolean
---@field IsBackwards boolean
---@field IsInitialized boolean Whether the tween has read its start values.
---@field IsComplete boolean
---@field Target any What the tween changes. Commands find the tween by it, and the tween ends when it is destroyed.
---@field Id any
---@field Loops integer
---@field LoopType CS.Kiln.Tweening.LoopType
---@field Delay number
---@field TimeScale number
---@field IsRelative boolean
---@field IsRecyclable boolean Recorded and copied by SetAs; tweens are never pooled, so it changes nothing.
---@field Endless integer
CS.Kiln.Tweening.Tween = {}

---@overload fun(self: CS.Kiln.Tweening.Tween, withCallbacks: boolean)
function CS.Kiln.Tweening.Tween:Complete() end

function CS.Kiln.Tweening.Tween:Flip() end

function CS.Kiln.Tweening.Tween:Initialize() end

---@param time number
---@param andPlay? boolean
function CS.Kiln.Tweening.Tween:Goto(time, andPlay) end

---@param complete? boolean
function CS.Kiln.Tweening.Tween:Kill(complete) end

---@return CS.Kiln.Tweening.Tween
function CS.Kiln.Tweening.Tween:Pause() end

---@return CS.Kiln.Tweening.Tween
function CS.Kiln.Tweening.Tween:Play() end

function CS.Kiln.Tweening.Tween:PlayBackwards() end

function CS.Kiln.Tweening.Tween:PlayForwards() end

---@param includeDelay? boolean
function CS.Kiln.Tweening.Tween:Restart(includeDelay) end

---@param includeDelay? boolean
function CS.Kiln.Tweening.Tween:Rewind(includeDelay) end

function CS.Kiln.Tweening.Tween:SmoothRewind() end

function CS.Kiln.Tweening.Tween:TogglePause() end

--- Jumps to a waypoint of a tween along a path; the start is 0.
---@param index integer
---@param andPlay? boolean
function CS.Kiln.Tweening.Tween:GotoWaypoint(index, andPlay) end

---@return any
function CS.Kiln.Tweening.Tween:WaitForCompletion() end

---@return any
function CS.Kiln.Tweening.Tween:WaitForRewind() end

---@return any
function CS.Kiln.Tweening.Tween:WaitForKill() end

---@param loops integer
---@return any
function CS.Kiln.Tweening.Tween:WaitForLoops(loops) end

--- Waits until the tween has played this long, counted over all its loops.
---@param time number
---@return any
function CS.Kiln.Tweening.Tween:WaitForElapsed(time) end

---@return any
function CS.Kiln.Tweening.Tween:WaitForStart() end

---@return integer
function CS.Kiln.Tweening.Tween:GetCompletedLoops() end

---@return number
function CS.Kiln.Tweening.Tween:GetDelay() end

---@return number
function CS.Kiln.Tweening.Tween:GetElapsedDelay() end

--- The length of all loops, or of one; endless loops last for ever.
---@param includeLoops? boolean
---@return number
function CS.Kiln.Tweening.Tween:GetDuration(includeLoops) end

--- The time played, over all loops or within the current one.
---@param includeLoops? boolean
---@return number
function CS.Kiln.Tweening.Tween:GetElapsed(includeLoops) end

---@param includeLoops? boolean
---@return number
function CS.Kiln.Tweening.Tween:GetElapsedPercentage(includeLoops) end

--- The place within the current loop, which runs back during the return of a yo-yo.
---@return number
function CS.Kiln.Tweening.Tween:GetElapsedDirectionalPercentage() end

---@return boolean
function CS.Kiln.Tweening.Tween:GetIsActive() end

---@return boolean
function CS.Kiln.Tweening.Tween:GetIsBackwards() end

---@return boolean
function CS.Kiln.Tweening.Tween:GetIsComplete() end

---@return boolean
function CS.Kiln.Tweening.Tween:GetIsInitialized() end

---@return boolean
function CS.Kiln.Tweening.Tween:GetIsPlaying() end

--- The number of loops, `Tween.Endless` for ever.
---@return integer
function CS.Kiln.Tweening.Tween:GetLoops() end

---@param share number
---@return CS.Kiln.Vector3
function CS.Kiln.Tweening.Tween:GetPathPoint(share) end

---@return CS.Kiln.Vector3[]
function CS.Kiln.Tweening.Tween:GetPathDrawPoints() end

---@return number
function CS.Kiln.Tweening.Tween:GetPathLength() end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Tweening.Tween:TweenTimeScale(end_, duration) end

--- Kills the tween when it completes, as tweens do by default.
---@return CS.Kiln.Tweening.Tween
---@overload fun(self: CS.Kiln.Tweening.Tween, autoKill: boolean): CS.Kiln.Tweening.Tween
function CS.Kiln.Tweening.Tween:SetAutoKill() end

---@param id integer
---@return CS.Kiln.Tweening.Tween
---@overload fun(self: CS.Kiln.Tweening.Tween, id: any): CS.Kiln.Tweening.Tween
---@overload fun(self: CS.Kiln.Tweening.Tween, id: string): CS.Kiln.Tweening.Tween
function CS.Kiln.Tweening.Tween:SetId(id) end

---@param link CS.Kiln.SceneObject
---@return CS.Kiln.Tweening.Tween
---@overload fun(self: CS.Kiln.Tweening.Tween, link: CS.Kiln.SceneObject, mode: CS.Kiln.Tweening.LinkMode|integer|string): CS.Kiln.Tweening.Tween
function CS.Kiln.Tweening.Tween:SetLink(link) end

---@param target any
---@return CS.Kiln.Tweening.Tween
function CS.Kiln.Tweening.Tween:SetTarget(target) end

--- How many times it plays, restarting each time; a negative count loops for ever.
---@param loops integer
---@return CS.Kiln.Tweening.Tween
---@overload fun(self: CS.Kiln.Tweening.Tween, loops: integer, type: CS.Kiln.Tweening.LoopType|integer|string): CS.Kiln.Tweening.Tween
function CS.Kiln.Tweening.Tween:SetLoops(loops) end

---@param ease CS.Kiln.Tweening.Ease|integer|string
---@return CS.Kiln.Tweening.Tween
---@overload fun(self: CS.Kiln.Tweening.Tween, curve: CS.Kiln.AnimationCurve): CS.Kiln.Tweening.Tween
---@overload fun(self: CS.Kiln.Tweening.Tween, function_: fun(time: number): number): CS.Kiln.Tweening.Tween
---@overload fun(self: CS.Kiln.Tweening.Tween, ease: CS.Kiln.Tweening.Ease|integer|string, overshoot: number): CS.Kiln.Tweening.Tween
---@overload fun(self: CS.Kiln.Tweening.Tween, ease: CS.Kiln.Tweening.Ease|integer|string, overshoot: number, period: number): CS.Kiln.Tweening.Tween
function CS.Kiln.Tweening.Tween:SetEase(ease) end

---@return CS.Kiln.Tweening.Tween
---@overload fun(self: CS.Kiln.Tweening.Tween, recyclable: boolean): CS.Kiln.Tweening.Tween
function CS.Kiln.Tweening.Tween:SetRecyclable() end

--- With `ignoreTimeScale`, the tween runs on real time, even at a time scale of 0.
---@param ignoreTimeScale boolean
---@return CS.Kiln.Tweening.Tween
---@overload fun(self: CS.Kiln.Tweening.Tween, phase: CS.Kiln.Tweening.TweenPhase|integer|string): CS.Kiln.Tweening.Tween
---@overload fun(self: CS.Kiln.Tweening.Tween, phase: CS.Kiln.Tweening.TweenPhase|integer|string, ignoreTimeScale: boolean): CS.Kiln.Tweening.Tween
function CS.Kiln.Tweening.Tween:SetUpdate(ignoreTimeScale) end

---@param callback fun()
---@return CS.Kiln.Tweening.Tween
function CS.Kiln.Tweening.Tween:OnStart(callback) end

---@param callback fun()
---@return CS.Kiln.Tweening.Tween
function CS.Kiln.Tweening.Tween:OnPlay(callback) end

---@param callback fun()
---@return CS.Kiln.Tweening.Tween
function CS.Kiln.Tweening.Tween:OnPause(callback) end

---@param callback fun()
---@return CS.Kiln.Tweening.Tween
function CS.Kiln.Tweening.Tween:OnRewind(callback) end

---@param callback fun()
---@return CS.Kiln.Tweening.Tween
function CS.Kiln.Tweening.Tween:OnUpdate(callback) end

---@param callback fun()
---@return CS.Kiln.Tweening.Tween
function CS.Kiln.Tweening.Tween:OnStepComplete(callback) end

---@param callback fun()
---@return CS.Kiln.Tweening.Tween
function CS.Kiln.Tweening.Tween:OnComplete(callback) end

---@param callback fun()
---@return CS.Kiln.Tweening.Tween
function CS.Kiln.Tweening.Tween:OnKill(callback) end

--- Runs when a tween along a path reaches a waypoint, with its number; the start is 0.
---@param callback fun(obj: integer)
---@return CS.Kiln.Tweening.Tween
function CS.Kiln.Tweening.Tween:OnWaypoint(callback) end

---@param other CS.Kiln.Tweening.Tween
---@return CS.Kiln.Tweening.Tween
---@overload fun(self: CS.Kiln.Tweening.Tween, other: CS.Kiln.Tweening.Tween, withCallbacks: boolean): CS.Kiln.Tweening.Tween
function CS.Kiln.Tweening.Tween:SetAs(other) end

--- Waits this many seconds before it starts, once; a negative delay is none.
---@param seconds number
---@return CS.Kiln.Tweening.Tween
---@overload fun(self: CS.Kiln.Tweening.Tween, seconds: number, asIntervalOfSequence: boolean): CS.Kiln.Tweening.Tween
function CS.Kiln.Tweening.Tween:SetDelay(seconds) end

--- Takes the end value as an offset from the start value.
---@return CS.Kiln.Tweening.Tween
---@overload fun(self: CS.Kiln.Tweening.Tween, relative: boolean): CS.Kiln.Tweening.Tween
function CS.Kiln.Tweening.Tween:SetRelative() end

--- Takes the duration as a speed in units a second. Not inside a sequence.
---@return CS.Kiln.Tweening.Tween
---@overload fun(self: CS.Kiln.Tweening.Tween, speedBased: boolean): CS.Kiln.Tweening.Tween
function CS.Kiln.Tweening.Tween:SetSpeedBased() end

--- A tween that is set up on a template. It holds still while its object is inactive.
---@class CS.Kiln.Tweening.TweenAnimation: CS.Kiln.Behaviour
---@overload fun(): CS.Kiln.Tweening.TweenAnimation
---@field Tween CS.Kiln.Tweening.Tween Made when the component is first enabled, and kept for playing again.
---@field Kind CS.Kiln.Tweening.TweenKind
---@field EndValue CS.Kiln.Vector3 The end value of a pose, or the strength of a punch or a shake.
---@field EndColor CS.Kiln.Color The end value of a colour or an alpha, on the first component of the object that has a "Color".
---@field Duration number
---@field Delay number
---@field Ease CS.Kiln.Tweening.Ease
---@field EaseCurve CS.Kiln.AnimationCurve Replaces the ease when it has keys.
---@field Loops integer
---@field LoopType CS.Kiln.Tweening.LoopType
---@field Vibrato integer
---@field IsFrom boolean
---@field IsRelative boolean
---@field IgnoreTimeScale boolean
---@field AutoPlay boolean
---@field OnComplete CS.Kiln.EngineEvent
CS.Kiln.Tweening.TweenAnimation = {}

function CS.Kiln.Tweening.TweenAnimation:Play() end

function CS.Kiln.Tweening.TweenAnimation:PlayForwards() end

function CS.Kiln.Tweening.TweenAnimation:PlayBackwards() end

function CS.Kiln.Tweening.TweenAnimation:Pause() end

function CS.Kiln.Tweening.TweenAnimation:Rewind() end

function CS.Kiln.Tweening.TweenAnimation:Restart() end

function CS.Kiln.Tweening.TweenAnimation:Complete() end

function CS.Kiln.Tweening.TweenAnimation:Kill() end

--- Replaces the tween with one made from the present settings.
function CS.Kiln.Tweening.TweenAnimation:Rebuild() end

--- The commands and questions of one tween as functions of it, for callers that reach a tween through functions alone. Each does what the tween's own member of that name does.
---@class CS.Kiln.Tweening.TweenCommands: CS.System.Object
CS.Kiln.Tweening.TweenCommands = {}

--- Commands to all tweens of a component, a material or a whole scene object; each gives how many tweens it reached.
---@class CS.Kiln.Tweening.TweenControls: CS.System.Object
CS.Kiln.Tweening.TweenControls = {}

--- What a `TweenAnimation` changes.
---@class CS.Kiln.Tweening.TweenKind: CS.System.ValueType
---@field Position CS.Kiln.Tweening.TweenKind
---@field LocalPosition CS.Kiln.Tweening.TweenKind
---@field EulerAngles CS.Kiln.Tweening.TweenKind
---@field LocalEulerAngles CS.Kiln.Tweening.TweenKind
---@field Scale CS.Kiln.Tweening.TweenKind
---@field Color CS.Kiln.Tweening.TweenKind
---@field Alpha CS.Kiln.Tweening.TweenKind
---@field PunchPosition CS.Kiln.Tweening.TweenKind
---@field PunchRotation CS.Kiln.Tweening.TweenKind
---@field PunchScale CS.Kiln.Tweening.TweenKind
---@field ShakePosition CS.Kiln.Tweening.TweenKind
---@field ShakeRotation CS.Kiln.Tweening.TweenKind
---@field ShakeScale CS.Kiln.Tweening.TweenKind
---@field __CastFrom fun(x: integer|string): CS.Kiln.Tweening.TweenKind
CS.Kiln.Tweening.TweenKind = {}

--- The part of the frame in which a tween moves.
---@class CS.Kiln.Tweening.TweenPhase: CS.System.ValueType
---@field Normal CS.Kiln.Tweening.TweenPhase
---@field Late CS.Kiln.Tweening.TweenPhase
---@field Fixed CS.Kiln.Tweening.TweenPhase
---@field __CastFrom fun(x: integer|string): CS.Kiln.Tweening.TweenPhase
CS.Kiln.Tweening.TweenPhase = {}

--- The settings of tweens, the building of sequences and the options of each kind of tweener as functions of them, for callers that reach a tween through functions alone. Each does what the tween's own member of that name does, and returns the tween.
---@class CS.Kiln.Tweening.TweenSettings: CS.System.Object
CS.Kiln.Tweening.TweenSettings = {}

--- A tween of one value, which it reads and writes through a getter and a setter.
---@class CS.Kiln.Tweening.Tweener: CS.Kiln.Tweening.Tween
CS.Kiln.Tweening.Tweener = {}

--- Starts from this value in every component that the tween changes, and jumps there at once.
---@param start number
---@return CS.Kiln.Tweening.Tweener
---@overload fun(self: CS.Kiln.Tweening.Tweener, start: CS.Kiln.Color|table): CS.Kiln.Tweening.Tweener
function CS.Kiln.Tweening.Tweener:FromValue(start) end

--- Leaves the other components to whoever else changes them.
---@param axes CS.Kiln.Tweening.Axes|integer|string
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Tweening.Tweener:SetAxes(axes) end

--- Rounds the value to whole numbers.
---@param snapping? boolean
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Tweening.Tweener:SetSnapping(snapping) end

--- Adds each frame's change to the value rather than setting it, so that several tweens can blend.
---@param additive? boolean
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Tweening.Tweener:SetAdditive(additive) end

---@param mode CS.Kiln.Tweening.RotateMode|integer|string
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Tweening.Tweener:SetRotateMode(mode) end

---@return CS.Kiln.Tweening.Tweener
---@overload fun(self: CS.Kiln.Tweening.Tweener, relative: boolean): CS.Kiln.Tweening.Tweener
function CS.Kiln.Tweening.Tweener:From() end

--- Makes tweens of any value, and commands the running ones by target or id.
---@class CS.Kiln.Tweening.Tweens: CS.System.Object
---@field ActiveCount integer How many tweens are alive, a sequence counting as one.
CS.Kiln.Tweening.Tweens = {}

---@param get fun(): number
---@param set fun(obj: number)
---@param end_ number
---@param duration number
---@return any
---@overload fun(get: fun(): CS.Kiln.Vector2, set: fun(obj: CS.Kiln.Vector2), end_: CS.Kiln.Vector2|table, duration: number): any
---@overload fun(get: fun(): CS.Kiln.Vector3, set: fun(obj: CS.Kiln.Vector3), end_: CS.Kiln.Vector3|table, duration: number): any
---@overload fun(get: fun(): CS.Kiln.Vector4, set: fun(obj: CS.Kiln.Vector4), end_: CS.Kiln.Vector4|table, duration: number): any
---@overload fun(get: fun(): CS.Kiln.Color, set: fun(obj: CS.Kiln.Color), end_: CS.Kiln.Color|table, duration: number): any
---@overload fun(get: fun(): CS.Kiln.Rect, set: fun(obj: CS.Kiln.Rect), end_: CS.Kiln.Rect|table, duration: number): any
---@overload fun(get: fun(): CS.Kiln.Quaternion, set: fun(obj: CS.Kiln.Quaternion), end_: CS.Kiln.Quaternion|table, duration: number): CS.Kiln.Tweening.Tweener
---@overload fun(get: fun(): string, set: fun(obj: string), end_: string, duration: number): CS.Kiln.Tweening.TextTweener
function CS.Kiln.Tweening.Tweens.To(get, set, end_, duration) end

--- Reports a number running from one value to another.
---@param from number
---@param to number
---@param duration number
---@param onValue fun(obj: number)
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Tweening.Tweens.Value(from, to, duration, onValue) end

--- Changes only the alpha of a colour.
---@param get fun(): CS.Kiln.Color
---@param set fun(obj: CS.Kiln.Color)
---@param alpha number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Tweening.Tweens.Fade(get, set, alpha, duration) end

--- Moves through the waypoints, which are copied. The resolution is the samples in each leg of a curved path.
---@param get fun(): CS.Kiln.Vector3
---@param set fun(obj: CS.Kiln.Vector3)
---@param waypoints (CS.Kiln.Vector3|table)[]
---@param duration number
---@param type? CS.Kiln.Tweening.PathType|integer|string
---@param resolution? integer
---@return CS.Kiln.Tweening.PathTweener
function CS.Kiln.Tweening.Tweens.Path(get, set, waypoints, duration, type, resolution) end

--- Swings out by `punch` and settles again; elasticity is how far it swings the other way.
---@param get fun(): CS.Kiln.Vector3
---@param set fun(obj: CS.Kiln.Vector3)
---@param punch CS.Kiln.Vector3|table
---@param duration number
---@param vibrato? integer
---@param elasticity? number
---@return any
function CS.Kiln.Tweening.Tweens.Punch(get, set, punch, duration, vibrato, elasticity) end

--- Trembles about the start value, `vibrato` times a second, and ends on it.
---@param get fun(): CS.Kiln.Vector3
---@param set fun(obj: CS.Kiln.Vector3)
---@param strength CS.Kiln.Vector3|table
---@param duration number
---@param vibrato? integer
---@param fadeOut? boolean
---@return any
function CS.Kiln.Tweening.Tweens.Shake(get, set, strength, duration, vibrato, fadeOut) end

--- Moves to the end in a number of hops of the given height.
---@param get fun(): CS.Kiln.Vector3
---@param set fun(obj: CS.Kiln.Vector3)
---@param end_ CS.Kiln.Vector3|table
---@param height number
---@param jumps integer
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Tweening.Tweens.Jump(get, set, end_, height, jumps, duration) end

---@return CS.Kiln.Tweening.Sequence
function CS.Kiln.Tweening.Tweens.Sequence() end

---@param seconds number
---@param callback fun()
---@param ignoreTimeScale? boolean
---@return CS.Kiln.Tweening.Tween
function CS.Kiln.Tweening.Tweens.DelayedCall(seconds, callback, ignoreTimeScale) end

--- Ends the tweens of a target or id, and every sequence that holds one. Returns how many, as all commands do.
---@param key any
---@param complete? boolean
---@return integer
function CS.Kiln.Tweening.Tweens.Kill(key, complete) end

---@param key any
---@param withInnerCallbacks? boolean
---@return integer
function CS.Kiln.Tweening.Tweens.Complete(key, withInnerCallbacks) end

---@param key any
---@return integer
function CS.Kiln.Tweening.Tweens.Play(key) end

---@param key any
---@return integer
function CS.Kiln.Tweening.Tweens.PlayForwards(key) end

---@param key any
---@return integer
function CS.Kiln.Tweening.Tweens.PlayBackwards(key) end

---@param key any
---@return integer
function CS.Kiln.Tweening.Tweens.Pause(key) end

---@param key any
---@return integer
function CS.Kiln.Tweening.Tweens.TogglePause(key) end

---@param key any
---@return integer
function CS.Kiln.Tweening.Tweens.Flip(key) end

---@param key any
---@param time number
---@param andPlay? boolean
---@return integer
function CS.Kiln.Tweening.Tweens.Goto(key, time, andPlay) end

---@param key any
---@param includeDelay? boolean
---@return integer
function CS.Kiln.Tweening.Tweens.Restart(key, includeDelay) end

---@param key any
---@param includeDelay? boolean
---@return integer
function CS.Kiln.Tweening.Tweens.Rewind(key, includeDelay) end

---@param key any
---@return integer
function CS.Kiln.Tweening.Tweens.SmoothRewind(key) end

---@param key any
---@return boolean
function CS.Kiln.Tweening.Tweens.IsTweening(key) end

---@param complete? boolean
---@return integer
function CS.Kiln.Tweening.Tweens.KillAll(complete) end

--- Tweens of the UI's components.
---@class CS.Kiln.Tweening.UITweens: CS.System.Object
CS.Kiln.Tweening.UITweens = {}

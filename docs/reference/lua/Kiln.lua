---@meta
-- Generated from the Lua binding by tools/reference; do not edit.

--- Curves that pose a scene object and its descendants over time, and events along the way.
---@class CS.Kiln.AnimationClip: CS.Kiln.DataAsset
---@overload fun(): CS.Kiln.AnimationClip
---@field Length number In seconds. Unless set, the time of the last key or event.
---@field Curves any
---@field Events any
---@field WrapMode CS.Kiln.WrapMode
CS.Kiln.AnimationClip = {}

--- Adds a curve, or replaces the one of the same value. See `ClipCurve` for the names.
---@param path string
---@param component string
---@param property string
---@param curve CS.Kiln.AnimationCurve
function CS.Kiln.AnimationClip:SetCurve(path, component, property, curve) end

--- Poses the object as the clip has it at that time, without raising events.
---@param target CS.Kiln.SceneObject
---@param time number
function CS.Kiln.AnimationClip:Sample(target, time) end

--- A Hermite curve through keyframes. It holds its end values outside them, and is 0 when it has none.
---@class CS.Kiln.AnimationCurve: CS.System.Object
---@overload fun(): CS.Kiln.AnimationCurve
---@overload fun(...: CS.Kiln.Keyframe|table): CS.Kiln.AnimationCurve
---@field Keys CS.Kiln.Keyframe[] A copy of the keys in order of time; assign it back to change the curve.
---@field Length integer
---@field EndTime number The time of the last key.
---@field [integer] CS.Kiln.Keyframe
CS.Kiln.AnimationCurve = {}

---@param startTime number
---@param endTime number
---@param value number
---@return CS.Kiln.AnimationCurve
function CS.Kiln.AnimationCurve.Constant(startTime, endTime, value) end

---@param startTime number
---@param startValue number
---@param endTime number
---@param endValue number
---@return CS.Kiln.AnimationCurve
function CS.Kiln.AnimationCurve.Linear(startTime, startValue, endTime, endValue) end

---@param startTime number
---@param startValue number
---@param endTime number
---@param endValue number
---@return CS.Kiln.AnimationCurve
function CS.Kiln.AnimationCurve.EaseInOut(startTime, startValue, endTime, endValue) end

---@param time number
---@return number
function CS.Kiln.AnimationCurve:Evaluate(time) end

--- Adds a key and smooths the curve through it. Returns its index, or -1 when that time has a key.
---@param time number
---@param value number
---@return integer
---@overload fun(self: CS.Kiln.AnimationCurve, key: CS.Kiln.Keyframe|table): integer
function CS.Kiln.AnimationCurve:AddKey(time, value) end

---@param index integer
function CS.Kiln.AnimationCurve:RemoveKey(index) end

--- Gives a key the slope of the line between its neighbours.
---@param index integer
function CS.Kiln.AnimationCurve:SmoothTangents(index) end

--- A component that poses its object every frame, after the tweens and before the late update.
---@class CS.Kiln.AnimationPlayer: CS.Kiln.Behaviour
---@field IgnoreTimeScale boolean Plays in real time, whatever the time scale.
CS.Kiln.AnimationPlayer = {}

--- Looks the animated nodes up again, after children have been added or replaced.
function CS.Kiln.AnimationPlayer:Rebind() end

--- Moves on by that many seconds now, beside the regular frames.
---@param deltaTime number
function CS.Kiln.AnimationPlayer:Advance(deltaTime) end

--- Runs the states of an `AnimatorController` on its object. There is one layer, number 0.
---@class CS.Kiln.Animator: CS.Kiln.AnimationPlayer
---@overload fun(): CS.Kiln.Animator
---@field Controller CS.Kiln.AnimatorController
---@field IsInTransition boolean
---@field CurrentState CS.Kiln.AnimatorStateInfo
---@field NextState CS.Kiln.AnimatorStateInfo The state that a transition is entering.
---@field CurrentClips any
---@field NextClips any
---@field Speed number
CS.Kiln.Animator = {}

--- A hash of a state, trigger or clip name that is the same in every run; 0 for an empty name.
---@param name string
---@return integer
function CS.Kiln.Animator.StringToHash(name) end

---@param name string
---@return boolean
function CS.Kiln.Animator:HasState(name) end

---@param stateHash integer
---@param layer? integer
---@param normalizedTime? number
---@overload fun(self: CS.Kiln.Animator, stateNameToId: integer, layerIdx: integer, normalizedTime: number)
---@overload fun(self: CS.Kiln.Animator, stateName: string, layer?: integer, normalizedTime?: number)
function CS.Kiln.Animator:Play(stateHash, layer, normalizedTime) end

--- Blends into a state over that many seconds.
---@param stateName string
---@param seconds number
---@param layer? integer
---@param normalizedTime? number
function CS.Kiln.Animator:CrossFade(stateName, seconds, layer, normalizedTime) end

---@param nameHash integer
---@overload fun(self: CS.Kiln.Animator, triggerNameToId: integer)
---@overload fun(self: CS.Kiln.Animator, name: string)
function CS.Kiln.Animator:SetTrigger(nameHash) end

---@param nameHash integer
---@overload fun(self: CS.Kiln.Animator, name: string)
function CS.Kiln.Animator:ResetTrigger(nameHash) end

--- -1 unless a state of that name is playing or being entered, and has a clip.
---@param stateName string
---@return number
function CS.Kiln.Animator:GetCurrentAnimatorStateLength(stateName) end

---@param nameId integer
---@return number
---@overload fun(self: CS.Kiln.Animator, name: string): number
function CS.Kiln.Animator:GetAnimationClipLength(nameId) end

--- The seconds between two events of the clip whose name has that hash; 0 when they are not in that order.
---@param clipHash integer
---@param begin string
---@param end_ string
---@return number
function CS.Kiln.Animator:FindAnimationClipEventTime(clipHash, begin, end_) end

--- The states that an `Animator` moves between. The first one is where it starts.
---@class CS.Kiln.AnimatorController: CS.Kiln.DataAsset
---@overload fun(): CS.Kiln.AnimatorController
---@field Clips CS.Kiln.AnimationClip[] Every clip of every state, once each, in the order of the states.
---@field States any
---@field AnyStateTransitions any Transitions that may be taken from every state, tried before the state's own.
CS.Kiln.AnimatorController = {}

--- Where an animator stands in one of its states; all empty when there is no such state.
---@class CS.Kiln.AnimatorStateInfo: CS.System.ValueType
---@overload fun(Name: string, Length: number, NormalizedTime: number): CS.Kiln.AnimatorStateInfo
---@overload fun(): CS.Kiln.AnimatorStateInfo
---@field Name string The state's name.
---@field Length number The state's clip length, in seconds.
---@field NormalizedTime number The whole part counts the passes, the fraction is the place in the current one.
---@field NameHash integer
CS.Kiln.AnimatorStateInfo = {}

---@param name string
---@return boolean
function CS.Kiln.AnimatorStateInfo:IsName(name) end

---@return string
function CS.Kiln.AnimatorStateInfo:ToString() end

---@return integer
function CS.Kiln.AnimatorStateInfo:GetHashCode() end

---@param obj any
---@return boolean
---@overload fun(self: CS.Kiln.AnimatorStateInfo, other: CS.Kiln.AnimatorStateInfo|table): boolean
function CS.Kiln.AnimatorStateInfo:Equals(obj) end

---@return string Name
---@return number Length
---@return number NormalizedTime
function CS.Kiln.AnimatorStateInfo:Deconstruct() end

--- The running application: its folders, its frame rate, and what happens to it.
---@class CS.Kiln.Application: CS.System.Object
---@field PersistentDataPath string Where the application keeps its files between runs. Like all three folders: absolute, without a trailing "/".
---@field BuiltInDataPath string The content that ships with the application.
---@field TemporaryCachePath string A folder of the application's own, which it may delete at any time.
---@field Identifier string The package name.
---@field Version string
---@field Platform any
---@field TargetFrameRate integer Frames a second; 0 or less for as many as there can be.
---@field RunInBackground boolean Stored only: a desktop window keeps running without the focus.
---@field IsPaused boolean
---@field IsFocused boolean
---@field QuitRequested boolean
---@field ExitCode integer What the process ends with: 0 unless a quit said that the application could not go on.
---@field Clipboard string
CS.Kiln.Application = {}

--- Reads and writes numbers, dates and names the same way whatever the machine's language: scripts, servers and files rely on it. Every program calls it once, where it starts.
function CS.Kiln.Application.UseInvariantCulture() end

--- Asks for the application to quit after this frame. Any thread may.
---@overload fun(exitCode: integer)
function CS.Kiln.Application.Quit() end

--- Hands an absolute address to the system's handler for it.
---@param address string
function CS.Kiln.Application.OpenUrl(address) end

--- Raised before the behaviours' quit hooks.
---@param operation "+"|"-"
---@param handler fun()
function CS.Kiln.Application.Quitting(operation, handler) end

---
---@param operation "+"|"-"
---@param handler fun(obj: boolean)
function CS.Kiln.Application.PauseChanged(operation, handler) end

---
---@param operation "+"|"-"
---@param handler fun(obj: boolean)
function CS.Kiln.Application.FocusChanged(operation, handler) end

---
---@param operation "+"|"-"
---@param handler fun()
function CS.Kiln.Application.LowMemory(operation, handler) end

--- The audio set-up has changed. The argument tells whether a device came or went.
---@param operation "+"|"-"
---@param handler fun(obj: boolean)
function CS.Kiln.Application.AudioConfigurationChanged(operation, handler) end

--- Plays its clip, and any number of one-shots that share its volume, mute and place. It falls silent when disabled.
---@class CS.Kiln.AudioSource: CS.Kiln.Behaviour
---@overload fun(): CS.Kiln.AudioSource
---@field Clip any Changing it stops the clip that plays.
---@field Loop boolean Applies to the clip that is playing too, and never to one-shots.
---@field Volume number From 0 to 1.
---@field Mute boolean
---@field PlayOnAwake boolean Whether the clip starts whenever the source is enabled.
---@field SpatialBlend number At 0 the sound is the same everywhere; at 1 it comes wholly from the source's position.
---@field RolloffMode any
---@field CustomRolloff CS.Kiln.AnimationCurve The gain by distance as a share of the maximum, for the custom mode. Without it that mode is linear.
---@field MinDistance number
---@field MaxDistance number
---@field Spread number How wide a positioned sound is, in degrees: at 0 it comes from one point, at 360 from all around.
---@field IsPlaying boolean
CS.Kiln.AudioSource = {}

--- Plays a clip at a point of the world, from a source that removes itself afterwards.
---@param clip any
---@param position CS.Kiln.Vector3|table
---@param volume? number
function CS.Kiln.AudioSource.PlayClipAtPoint(clip, position, volume) end

--- Plays the clip from its start, and ends a pause.
function CS.Kiln.AudioSource:Play() end

--- Mixes a clip into whatever plays. It is heard even while the rest is paused.
---@param clip any
---@param volumeScale? number
function CS.Kiln.AudioSource:PlayOneShot(clip, volumeScale) end

--- Ends the clip and the one-shots.
function CS.Kiln.AudioSource:Stop() end

function CS.Kiln.AudioSource:Pause() end

--- Goes on from where the source was paused.
function CS.Kiln.AudioSource:Resume() end

--- A component that can be switched off and that the engine calls as its object lives. Override the hooks that you need.
---@class CS.Kiln.Behaviour: CS.Kiln.Component
---@field Enabled boolean
---@field IsActiveAndEnabled boolean True from just before `Behaviour.OnEnable` until just before `Behaviour.OnDisable`.
CS.Kiln.Behaviour = {}

--- Runs a routine up to its first wait. It ends when this behaviour's object is deactivated.
---@param steps CS.System.Collections.IEnumerator
---@return any
function CS.Kiln.Behaviour:StartRoutine(steps) end

---@param routine any
---@overload fun(self: CS.Kiln.Behaviour, steps: CS.System.Collections.IEnumerator)
function CS.Kiln.Behaviour:StopRoutine(routine) end

function CS.Kiln.Behaviour:StopAllRoutines() end

--- Calls an action after some scaled seconds, and then at an interval if that is above 0. Goes on while inactive.
---@param action fun()
---@param delay number
---@param interval? number
function CS.Kiln.Behaviour:CallLater(action, delay, interval) end

--- Cancels this behaviour's delayed calls of one action, or all of them.
---@param action? fun()
function CS.Kiln.Behaviour:CancelCalls(action) end

---@param action? fun()
---@return boolean
function CS.Kiln.Behaviour:HasPendingCall(action) end

--- An axis-aligned box, given by its centre and half its size. Its faces count as inside.
---@class CS.Kiln.Bounds: CS.System.ValueType
---@overload fun(center: CS.Kiln.Vector3|table, size: CS.Kiln.Vector3|table): CS.Kiln.Bounds
---@overload fun(): CS.Kiln.Bounds
---@field Size CS.Kiln.Vector3
---@field Min CS.Kiln.Vector3
---@field Max CS.Kiln.Vector3
---@field center CS.Kiln.Vector3
---@field extents CS.Kiln.Vector3
CS.Kiln.Bounds = {}

---@param min CS.Kiln.Vector3|table
---@param max CS.Kiln.Vector3|table
function CS.Kiln.Bounds:SetMinMax(min, max) end

---@param point CS.Kiln.Vector3|table
---@overload fun(self: CS.Kiln.Bounds, other: CS.Kiln.Bounds|table)
function CS.Kiln.Bounds:Encapsulate(point) end

--- Adds the amount to the size along every axis.
---@param amount number
---@overload fun(self: CS.Kiln.Bounds, amount: CS.Kiln.Vector3|table)
function CS.Kiln.Bounds:Expand(amount) end

---@param point CS.Kiln.Vector3|table
---@return boolean
function CS.Kiln.Bounds:Contains(point) end

---@param other CS.Kiln.Bounds|table
---@return boolean
function CS.Kiln.Bounds:Intersects(other) end

---@param point CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Bounds:ClosestPoint(point) end

---@param point CS.Kiln.Vector3|table
---@return number
function CS.Kiln.Bounds:SqrDistance(point) end

---@param ray CS.Kiln.Ray|table
---@return boolean
---@overload fun(self: CS.Kiln.Bounds, ray: CS.Kiln.Ray|table): boolean, number distance
function CS.Kiln.Bounds:IntersectRay(ray) end

---@param other CS.Kiln.Bounds|table
---@return boolean
---@overload fun(self: CS.Kiln.Bounds, obj: any): boolean
function CS.Kiln.Bounds:Equals(other) end

---@return integer
function CS.Kiln.Bounds:GetHashCode() end

---@return string
function CS.Kiln.Bounds:ToString() end

---@param point CS.Kiln.Vector3|table
---@return boolean
function CS.Kiln.Bounds:ContainsPointOnXZPlane(point) end

---@param box2 CS.Kiln.Bounds|table
---@return boolean
function CS.Kiln.Bounds:FullyContainsOnXZPlaneIgnoringY(box2) end

--- A collider in the shape of a box.
---@class CS.Kiln.BoxCollider: CS.Kiln.Collider
---@overload fun(): CS.Kiln.BoxCollider
---@field Size CS.Kiln.Vector3
CS.Kiln.BoxCollider = {}

--- A rectangle in its object's own plane that points can be tested against. Rays and 3-D colliders pass through it.
---@class CS.Kiln.BoxCollider2D: CS.Kiln.Behaviour
---@overload fun(): CS.Kiln.BoxCollider2D
---@field Bounds CS.Kiln.Bounds
---@field Offset CS.Kiln.Vector2
---@field Size CS.Kiln.Vector2
CS.Kiln.BoxCollider2D = {}

---@param worldPoint CS.Kiln.Vector2|table
---@return boolean
function CS.Kiln.BoxCollider2D:OverlapPoint(worldPoint) end

--- Draws what lies before it. Screen points are pixels from the bottom left, with the distance ahead in z.
---@class CS.Kiln.Camera: CS.Kiln.Behaviour
---@overload fun(): CS.Kiln.Camera
---@field Main CS.Kiln.Camera The first enabled camera tagged "MainCamera".
---@field AllCameras CS.Kiln.Camera[]
---@field FieldOfView number The vertical angle, in degrees.
---@field Orthographic boolean
---@field OrthographicSize number Half the height of an orthographic view.
---@field NearClipPlane number
---@field FarClipPlane number
---@field Depth number Cameras draw from the lowest depth to the highest.
---@field RenderType any
---@field ClearMode any
---@field BackgroundColor CS.Kiln.Color
---@field CullingMask integer One bit for each layer that is drawn.
---@field Rect CS.Kiln.Rect The part of the target that is drawn, in fractions.
---@field RenderShadows boolean
---@field RenderPostProcessing boolean
---@field VolumeLayerMask integer The layers whose volumes this camera heeds.
---@field Antialiasing any
---@field AntialiasingQuality any
---@field TargetTexture CS.Kiln.RenderTexture Null for the screen.
---@field LayerCullDistances number[] For each of the 32 layers, how far ahead it is drawn; 0 is as far as the far plane.
---@field PixelRect CS.Kiln.Rect The part of the target that the camera draws to, in pixels from its lower left corner.
---@field PixelWidth integer The width of `Camera.PixelRect`, in whole pixels.
---@field PixelHeight integer The height of `Camera.PixelRect`, in whole pixels.
---@field Aspect number Width over height; follows the target until it is set.
---@field ProjectionMatrix CS.Kiln.Matrix4x4 Follows the camera's settings until it is set.
---@field CameraToWorldMatrix CS.Kiln.Matrix4x4 In a camera's own space the view runs down -z.
---@field WorldToCameraMatrix CS.Kiln.Matrix4x4 From the world to the camera's own space, in which the view runs down -z.
---@field CullingMatrix CS.Kiln.Matrix4x4 From the world to clip space.
---@field MainTag string
CS.Kiln.Camera = {}

--- Lets `Camera.Aspect` follow the target again.
function CS.Kiln.Camera:ResetAspect() end

--- Lets `Camera.ProjectionMatrix` follow the camera's settings again.
function CS.Kiln.Camera:ResetProjectionMatrix() end

--- Draws now, even while disabled: for a camera with a target texture.
function CS.Kiln.Camera:Render() end

--- The six planes that bound what the camera sees, in the world.
---@return CS.Kiln.Plane[]
function CS.Kiln.Camera:GetFrustumPlanes() end

--- A world point in the viewport: x and y from 0 at the lower left to 1 at the upper right, z its distance in front of the camera.
---@param point CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Camera:WorldToViewportPoint(point) end

--- The world point at a place of the viewport, `z` units in front of the camera.
---@param point CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Camera:ViewportToWorldPoint(point) end

--- A world point on the screen, in pixels from the lower left, with its distance in front of the camera as z.
---@param point CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Camera:WorldToScreenPoint(point) end

--- The world point under a pixel of the screen, `z` units in front of the camera.
---@param point CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Camera:ScreenToWorldPoint(point) end

---@param point CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Camera:ViewportToScreenPoint(point) end

---@param point CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Camera:ScreenToViewportPoint(point) end

--- The ray from the near plane through a point of the viewport.
---@param point CS.Kiln.Vector3|table
---@return CS.Kiln.Ray
function CS.Kiln.Camera:ViewportPointToRay(point) end

--- The ray from the near plane through a pixel of the screen, which is how a tap picks what is under it.
---@param point CS.Kiln.Vector3|table
---@return CS.Kiln.Ray
function CS.Kiln.Camera:ScreenPointToRay(point) end

--- Stops a camera from drawing a layer. An unknown name changes nothing.
---@param layerName string
function CS.Kiln.Camera:CullCameraMask(layerName) end

---@param x number
---@param y number
---@param z number
---@return number ox
---@return number oy
---@return number oz
function CS.Kiln.Camera:WorldToScreenPoint_opti(x, y, z) end

---@param x number
---@param y number
---@param z number
---@return number ox
---@return number oy
---@return number oz
function CS.Kiln.Camera:WorldToViewportPoint_opti(x, y, z) end

---@param x number
---@param y number
---@param z number
---@return number ox
---@return number oy
---@return number oz
function CS.Kiln.Camera:ViewportToWorldPoint_opti(x, y, z) end

---@param x number
---@param y number
---@param z number
---@return number ox
---@return number oy
---@return number oz
function CS.Kiln.Camera:ScreenToWorldPoint_opti(x, y, z) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Camera:TweenAspect(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Camera:TweenFarClipPlane(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Camera:TweenFieldOfView(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Camera:TweenNearClipPlane(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Camera:TweenOrthographicSize(end_, duration) end

---@param end_ CS.Kiln.Color|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Camera:TweenBackgroundColor(end_, duration) end

---@param end_ CS.Kiln.Rect|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Camera:TweenRect(end_, duration) end

---@param end_ CS.Kiln.Rect|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Camera:TweenPixelRect(end_, duration) end

---@param strength number
---@param duration number
---@param vibrato? integer
---@param fadeOut? boolean
---@return CS.Kiln.Tweening.Tweener
---@overload fun(self: CS.Kiln.Camera, strength: CS.Kiln.Vector3|table, duration: number, vibrato?: integer, fadeOut?: boolean): CS.Kiln.Tweening.Tweener
function CS.Kiln.Camera:ShakePosition(strength, duration, vibrato, fadeOut) end

---@param strength number
---@param duration number
---@param vibrato? integer
---@param fadeOut? boolean
---@return CS.Kiln.Tweening.Tweener
---@overload fun(self: CS.Kiln.Camera, strength: CS.Kiln.Vector3|table, duration: number, vibrato?: integer, fadeOut?: boolean): CS.Kiln.Tweening.Tweener
function CS.Kiln.Camera:ShakeRotation(strength, duration, vibrato, fadeOut) end

--- A collider in the shape of a cylinder with a half sphere at each end.
---@class CS.Kiln.CapsuleCollider: CS.Kiln.Collider
---@overload fun(): CS.Kiln.CapsuleCollider
---@field Radius number
---@field Height number From tip to tip.
---@field Direction integer The axis that it lies along: 0 is x, 1 is y, 2 is z.
CS.Kiln.CapsuleCollider = {}

--- An upright capsule that moves as told, sliding along solid colliders and climbing low steps.
---@class CS.Kiln.CharacterController: CS.Kiln.Collider
---@overload fun(): CS.Kiln.CharacterController
---@field Radius number
---@field Height number
---@field IsGrounded boolean Whether the last move ended on the ground.
---@field Velocity CS.Kiln.Vector3 The speed that the last move really had.
---@field SlopeLimit number The steepest slope that counts as ground, in degrees.
---@field StepOffset number
---@field SkinWidth number The gap that it keeps to whatever it walks into.
CS.Kiln.CharacterController = {}

---@param x number
---@param y number
---@param z number
---@overload fun(self: CS.Kiln.CharacterController, motion: CS.Kiln.Vector3|table): any
function CS.Kiln.CharacterController:Move(x, y, z) end

---@param x number
---@param y number
---@param z number
---@return boolean
---@overload fun(self: CS.Kiln.CharacterController, speed: CS.Kiln.Vector3|table): boolean
function CS.Kiln.CharacterController:SimpleMove(x, y, z) end

--- A shape that rays can hit and other colliders can touch. It follows its object's world pose and scale.
---@class CS.Kiln.Collider: CS.Kiln.Behaviour
---@field IsTrigger boolean A trigger reports what enters it and blocks no character.
---@field Center CS.Kiln.Vector3 The middle of the shape in the object's own space.
---@field Bounds CS.Kiln.Bounds The axis-aligned box around the shape, in the world.
CS.Kiln.Collider = {}

--- The point of the shape nearest to the one given, which is that point itself when it is inside.
---@param point CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Collider:ClosestPoint(point) end

--- Casts a ray against this collider alone.
---@param ray CS.Kiln.Ray|table
---@param maxDistance? number
---@return boolean
---@return CS.Kiln.RaycastHit hit
function CS.Kiln.Collider:Raycast(ray, maxDistance) end

--- A colour with float channels, normally from 0 to 1.
---@class CS.Kiln.Color: CS.System.ValueType
---@overload fun(r: number, g: number, b: number, a: number): CS.Kiln.Color
---@overload fun(r: number, g: number, b: number): CS.Kiln.Color
---@overload fun(): CS.Kiln.Color
---@operator add(CS.Kiln.Color): CS.Kiln.Color
---@operator sub(CS.Kiln.Color): CS.Kiln.Color
---@operator mul(CS.Kiln.Color): CS.Kiln.Color
---@operator mul(number): CS.Kiln.Color
---@operator mul(CS.Kiln.Color): CS.Kiln.Color
---@operator div(number): CS.Kiln.Color
---@field White CS.Kiln.Color
---@field Black CS.Kiln.Color
---@field Gray CS.Kiln.Color
---@field Red CS.Kiln.Color
---@field Green CS.Kiln.Color
---@field Blue CS.Kiln.Color
---@field Yellow CS.Kiln.Color
---@field Cyan CS.Kiln.Color
---@field Magenta CS.Kiln.Color
---@field Clear CS.Kiln.Color Black with alpha 0: nothing shows.
---@field Grayscale number
---@field MaxComponent number
---@field Linear CS.Kiln.Color
---@field Gamma CS.Kiln.Color
---@field r number
---@field g number
---@field b number
---@field a number
---@field [integer] number
CS.Kiln.Color = {}

---@param alpha number
---@return CS.Kiln.Color
function CS.Kiln.Color:WithAlpha(alpha) end

--- "RRGGBB" or "RRGGBBAA", without a "#".
---@param withAlpha? boolean
---@return string
function CS.Kiln.Color:ToHex(withAlpha) end

--- Reads RGB, RGBA, RRGGBB or RRGGBBAA, with or without a leading "#". Gives white when it cannot.
---@param text string
---@return boolean
---@return CS.Kiln.Color color
function CS.Kiln.Color.TryParseHex(text) end

--- Hue, saturation and value all run from 0 to 1.
---@param hue number
---@param saturation number
---@param value number
---@return CS.Kiln.Color
function CS.Kiln.Color.FromHsv(hue, saturation, value) end

---@return number hue
---@return number saturation
---@return number value
function CS.Kiln.Color:ToHsv() end

--- Each channel, alpha included, from one colour at 0 to the other at 1; `t` is held to 0 to 1.
---@param from CS.Kiln.Color|table
---@param to CS.Kiln.Color|table
---@param t number
---@return CS.Kiln.Color
function CS.Kiln.Color.Lerp(from, to, t) end

---@param from CS.Kiln.Color|table
---@param to CS.Kiln.Color|table
---@param t number
---@return CS.Kiln.Color
function CS.Kiln.Color.LerpUnclamped(from, to, t) end

---@param other CS.Kiln.Color|table
---@return boolean
---@overload fun(self: CS.Kiln.Color, obj: any): boolean
function CS.Kiln.Color:Equals(other) end

---@return integer
function CS.Kiln.Color:GetHashCode() end

---@return string
function CS.Kiln.Color:ToString() end

--- A colour with one byte a channel, as vertices and pixels store it.
---@class CS.Kiln.Color32: CS.System.ValueType
---@overload fun(r: integer, g: integer, b: integer, a: integer): CS.Kiln.Color32
---@overload fun(): CS.Kiln.Color32
---@field r integer
---@field g integer
---@field b integer
---@field a integer
---@field [integer] integer
CS.Kiln.Color32 = {}

---@param from CS.Kiln.Color32|table
---@param to CS.Kiln.Color32|table
---@param t number
---@return CS.Kiln.Color32
function CS.Kiln.Color32.Lerp(from, to, t) end

---@param other CS.Kiln.Color32|table
---@return boolean
---@overload fun(self: CS.Kiln.Color32, obj: any): boolean
function CS.Kiln.Color32:Equals(other) end

---@return integer
function CS.Kiln.Color32:GetHashCode() end

---@return string
function CS.Kiln.Color32:ToString() end

--- A part of a scene object.
---@class CS.Kiln.Component: CS.Kiln.EngineObject
---@field SceneObject CS.Kiln.SceneObject The object this belongs to. Null only for a component that was made with `new`.
---@field Transform CS.Kiln.Transform
---@field Name string
---@field Tag string
CS.Kiln.Component = {}

---@param tag string
---@return boolean
function CS.Kiln.Component:CompareTag(tag) end

---@param type CS.System.Type
---@return CS.Kiln.Component
---@overload fun(self: CS.Kiln.Component, typeName: string): CS.Kiln.Component
function CS.Kiln.Component:GetComponent(type) end

---@param type CS.System.Type
---@return CS.Kiln.Component[]
function CS.Kiln.Component:GetComponents(type) end

---@param type CS.System.Type
---@param includeInactive? boolean
---@return CS.Kiln.Component
function CS.Kiln.Component:GetComponentInChildren(type, includeInactive) end

---@param type CS.System.Type
---@param includeInactive? boolean
---@return CS.Kiln.Component[]
function CS.Kiln.Component:GetComponentsInChildren(type, includeInactive) end

---@param type CS.System.Type
---@param includeInactive? boolean
---@return CS.Kiln.Component
function CS.Kiln.Component:GetComponentInParent(type, includeInactive) end

---@param type CS.System.Type
---@param enable? boolean
---@return CS.Kiln.Component
function CS.Kiln.Component:GetOrAddComponent(type, enable) end

--- An asset that is a record of saved members, written as JSON in an ".asset" file.
---@class CS.Kiln.DataAsset: CS.Kiln.EngineObject
CS.Kiln.DataAsset = {}

--- Facts about the machine. What the system does not tell has a plain fallback.
---@class CS.Kiln.DeviceInfo: CS.System.Object
---@field OperatingSystem string
---@field DeviceName string
---@field DeviceModel string
---@field DeviceType any
---@field DeviceUniqueIdentifier string 32 hexadecimal digits that stay the same for this application on this machine, and tell nothing about either.
---@field ProcessorType string
---@field ProcessorCount integer
---@field ProcessorFrequency integer In MHz; 0 when unknown.
---@field SystemMemorySize integer In MiB.
---@field GraphicsName string
---@field GraphicsVendor string
---@field TextureCompressions any The compressed formats that textures can be kept in: none, as the renderer uploads plain pixels.
---@field BatteryLevel number From 0 to 1; -1 without a battery.
---@field BatteryStatus any
---@field Reachability any
---@field Locale string The user's language as the locale variables give it, such as "en_US"; "en" when they name none.
---@field Vibrations integer How often `DeviceInfo.Vibrate` has been called; a desktop has no motor.
CS.Kiln.DeviceInfo = {}

function CS.Kiln.DeviceInfo.Vibrate() end

--- A component's event without an argument.
---@class CS.Kiln.EngineEvent: CS.Kiln.EngineEventBase
---@overload fun(): CS.Kiln.EngineEvent
CS.Kiln.EngineEvent = {}

---@param listener fun()
function CS.Kiln.EngineEvent:AddListener(listener) end

---@param listener fun()
function CS.Kiln.EngineEvent:RemoveListener(listener) end

function CS.Kiln.EngineEvent:Invoke() end

--- A component's event with one argument.
---@class CS.Kiln.EngineEvent_Kiln.Vector2: CS.Kiln.EngineEventBase
---@overload fun(): CS.Kiln.EngineEvent_Kiln.Vector2
local CS_Kiln_EngineEvent_Kiln_Vector2 = {}

---@param listener fun(obj: CS.Kiln.Vector2)
function CS_Kiln_EngineEvent_Kiln_Vector2:AddListener(listener) end

---@param listener fun(obj: CS.Kiln.Vector2)
function CS_Kiln_EngineEvent_Kiln_Vector2:RemoveListener(listener) end

---@param argument CS.Kiln.Vector2|table
function CS_Kiln_EngineEvent_Kiln_Vector2:Invoke(argument) end

CS.Kiln["EngineEvent<Kiln.Vector2>"] = CS_Kiln_EngineEvent_Kiln_Vector2

--- A component's event with one argument.
---@class CS.Kiln.EngineEvent_bool: CS.Kiln.EngineEventBase
---@overload fun(): CS.Kiln.EngineEvent_bool
local CS_Kiln_EngineEvent_bool = {}

---@param listener fun(obj: boolean)
function CS_Kiln_EngineEvent_bool:AddListener(listener) end

---@param listener fun(obj: boolean)
function CS_Kiln_EngineEvent_bool:RemoveListener(listener) end

---@param argument boolean
function CS_Kiln_EngineEvent_bool:Invoke(argument) end

CS.Kiln["EngineEvent<bool>"] = CS_Kiln_EngineEvent_bool

--- A component's event with one argument.
---@class CS.Kiln.EngineEvent_float: CS.Kiln.EngineEventBase
---@overload fun(): CS.Kiln.EngineEvent_float
local CS_Kiln_EngineEvent_float = {}

---@param listener fun(obj: number)
function CS_Kiln_EngineEvent_float:AddListener(listener) end

---@param listener fun(obj: number)
function CS_Kiln_EngineEvent_float:RemoveListener(listener) end

---@param argument number
function CS_Kiln_EngineEvent_float:Invoke(argument) end

CS.Kiln["EngineEvent<float>"] = CS_Kiln_EngineEvent_float

--- A component's event with one argument.
---@class CS.Kiln.EngineEvent_int: CS.Kiln.EngineEventBase
---@overload fun(): CS.Kiln.EngineEvent_int
local CS_Kiln_EngineEvent_int = {}

---@param listener fun(obj: integer)
function CS_Kiln_EngineEvent_int:AddListener(listener) end

---@param listener fun(obj: integer)
function CS_Kiln_EngineEvent_int:RemoveListener(listener) end

---@param argument integer
function CS_Kiln_EngineEvent_int:Invoke(argument) end

CS.Kiln["EngineEvent<int>"] = CS_Kiln_EngineEvent_int

--- A component's event with one argument.
---@class CS.Kiln.EngineEvent_string: CS.Kiln.EngineEventBase
---@overload fun(): CS.Kiln.EngineEvent_string
local CS_Kiln_EngineEvent_string = {}

---@param listener fun(obj: string)
function CS_Kiln_EngineEvent_string:AddListener(listener) end

---@param listener fun(obj: string)
function CS_Kiln_EngineEvent_string:RemoveListener(listener) end

---@param argument string
function CS_Kiln_EngineEvent_string:Invoke(argument) end

CS.Kiln["EngineEvent<string>"] = CS_Kiln_EngineEvent_string

--- An event of a component. Templates wire calls to it, and code adds listeners, which run after those.
---@class CS.Kiln.EngineEventBase: CS.System.Object
---@field WiredCallCount integer
---@field ListenerCount integer
CS.Kiln.EngineEventBase = {}

--- Removes what code has added. If the event is being raised, the listeners that are still to come are not called.
function CS.Kiln.EngineEventBase:RemoveAllListeners() end

--- Removes the listeners, also from a call that is in progress.
function CS.Kiln.EngineEventBase:Clear() end

--- The engine's log. Any thread may write to it. It prints nothing itself: the host listens to `EngineLog.MessageReceived`.
---@class CS.Kiln.EngineLog: CS.System.Object
---@field IsPrinting boolean Whether the line that a handler is given on this thread is a program's own output (`EngineLog.Print`) rather than the engine's.
CS.Kiln.EngineLog = {}

---@param message any
function CS.Kiln.EngineLog.Info(message) end

--- A plain line of a program's own output, such as a script's `print`: delivered as `EngineLog.Info` is, with `EngineLog.IsPrinting` set, so that a host that keeps the engine's plain lines off its terminal can still show it.
---@param message any
function CS.Kiln.EngineLog.Print(message) end

---@param message any
function CS.Kiln.EngineLog.Warning(message) end

---@param message any
function CS.Kiln.EngineLog.Error(message) end

---@param condition boolean
---@param message? any
function CS.Kiln.EngineLog.Assert(condition, message) end

--- Logs an exception with its own stack trace.
---@param exception any
function CS.Kiln.EngineLog.Exception(exception) end

---@param type any
---@param message any
function CS.Kiln.EngineLog.Write(type, message) end

---@param type any
---@return any
function CS.Kiln.EngineLog.GetStackTraceLogType(type) end

---@param type any
---@param setting any
function CS.Kiln.EngineLog.SetStackTraceLogType(type, setting) end

--- Raised on the thread that wrote the line. What a handler logs itself is not delivered.
---@param operation "+"|"-"
---@param handler fun(message: string, stackTrace: string, type: any)
function CS.Kiln.EngineLog.MessageReceived(operation, handler) end

--- The root of everything the engine owns and can destroy: scene objects, components and assets.
---@class CS.Kiln.EngineObject: CS.System.Object
---@field Name string
---@field InstanceId integer Unique in the process, and unchanged by destruction.
---@field IsDestroyed boolean True once the object has been destroyed; `EngineObjectExtensions.IsMissing` then holds for it.
---@field HideFlags any Which tools may show or save the object; none are hidden at first.
CS.Kiln.EngineObject = {}

--- Makes a deep copy. A scene object or component is copied with its whole subtree, and becomes a root of the scene.
---@param original CS.Kiln.EngineObject
---@return CS.Kiln.EngineObject
---@overload fun(original: CS.Kiln.EngineObject, parent: CS.Kiln.Transform, keepWorldPose?: boolean): CS.Kiln.EngineObject
---@overload fun(original: CS.Kiln.EngineObject, position: CS.Kiln.Vector3|table, rotation: CS.Kiln.Quaternion|table, parent?: CS.Kiln.Transform): CS.Kiln.EngineObject
function CS.Kiln.EngineObject.Instantiate(original) end

--- Destroys an object at the end of this frame, or of the frame in which `delay` scaled seconds are up.
---@param target CS.Kiln.EngineObject
---@param delay? number
function CS.Kiln.EngineObject.Destroy(target, delay) end

--- Destroys an object now, in the middle of the frame. Null, and an object already on its way, are left alone.
---@param target CS.Kiln.EngineObject
function CS.Kiln.EngineObject.DestroyImmediate(target) end

--- Lets the tree that holds an object survive scene loads.
---@param target CS.Kiln.EngineObject
function CS.Kiln.EngineObject.KeepAcrossScenes(target) end

--- The first component of a type in any loaded scene, or null.
---@param type CS.System.Type
---@param includeInactive? boolean
---@return CS.Kiln.Component
function CS.Kiln.EngineObject.FindOfType(type, includeInactive) end

---@param type CS.System.Type
---@param includeInactive? boolean
---@return CS.Kiln.Component[]
function CS.Kiln.EngineObject.FindAllOfType(type, includeInactive) end

---@return integer
function CS.Kiln.EngineObject:GetHashCode() end

---@param obj any
---@return boolean
function CS.Kiln.EngineObject:Equals(obj) end

---@return string
function CS.Kiln.EngineObject:ToString() end

---@param nameId integer
function CS.Kiln.EngineObject:SetName(nameId) end

---@param complete? boolean
---@return integer
function CS.Kiln.EngineObject:KillTweens(complete) end

---@param withInnerCallbacks? boolean
---@return integer
function CS.Kiln.EngineObject:CompleteTweens(withInnerCallbacks) end

---@return integer
function CS.Kiln.EngineObject:PlayTweens() end

---@return integer
function CS.Kiln.EngineObject:PlayTweensForwards() end

---@return integer
function CS.Kiln.EngineObject:PlayTweensBackwards() end

---@return integer
function CS.Kiln.EngineObject:PauseTweens() end

---@return integer
function CS.Kiln.EngineObject:ToggleTweensPause() end

---@return integer
function CS.Kiln.EngineObject:FlipTweens() end

---@param time number
---@param andPlay? boolean
---@return integer
function CS.Kiln.EngineObject:GotoTweens(time, andPlay) end

---@param includeDelay? boolean
---@return integer
function CS.Kiln.EngineObject:RestartTweens(includeDelay) end

---@param includeDelay? boolean
---@return integer
function CS.Kiln.EngineObject:RewindTweens(includeDelay) end

---@return integer
function CS.Kiln.EngineObject:SmoothRewindTweens() end

--- True for null and for a destroyed object.
---@return boolean
function CS.Kiln.EngineObject:IsNull() end

--- Turns a character's head part of the way to a point, and its eyes the rest, as far as their limits let them.
---@class CS.Kiln.EyeAndHeadAnimator: CS.Kiln.Behaviour
---@overload fun(): CS.Kiln.EyeAndHeadAnimator
---@field Head CS.Kiln.Transform The head and the eyes look along their z axes. At rest they face as this object does.
---@field LeftEye CS.Kiln.Transform
---@field RightEye CS.Kiln.Transform
---@field HeadWeight number The part of a turn that the head makes.
---@field MaxEyeHorizontalAngle number How far an eye turns outwards, in degrees.
---@field MaxEyeAngleTowardsNose number How far an eye turns inwards, in degrees.
---@field Target CS.Kiln.Vector3? The world point to look at; straight ahead when null.
---@field Transition number About how many seconds the gaze takes to get there.
CS.Kiln.EyeAndHeadAnimator = {}

--- A number that is drawn anew between two bounds for each particle.
---@class CS.Kiln.FloatRange: CS.System.ValueType
---@overload fun(min: number, max: number): CS.Kiln.FloatRange
---@overload fun(): CS.Kiln.FloatRange
---@field Min number
---@field Max number
CS.Kiln.FloatRange = {}

---@return number
function CS.Kiln.FloatRange:Pick() end

--- A typeface whose characters are drawn into an atlas as they are needed. The system's fonts supply those it lacks.
---@class CS.Kiln.Font: CS.Kiln.EngineObject
---@overload fun(family: string): CS.Kiln.Font
---@field Default CS.Kiln.Font
---@field Texture CS.Kiln.Texture2D
---@field DistanceFieldTexture CS.Kiln.Texture2D
---@field BuiltInName string
---@field DefaultFamily string
---@field MaxSize integer
---@field LineHeight number The height of a line as a multiple of the font size. It is the same for all faces, so that mixed scripts line up.
---@field Ascent number The part of a line above its baseline, as a multiple of the font size.
CS.Kiln.Font = {}

--- The default font for `Font.BuiltInName`, else null.
---@param name string
---@return CS.Kiln.Font
function CS.Kiln.Font.GetBuiltIn(name) end

--- Reads a TrueType or OpenType file; null when it is neither.
---@param file string
---@return CS.Kiln.Font
function CS.Kiln.Font.FromFile(file) end

--- Empties the atlases of every font, for a game that starts again: the glyphs of texts that are gone go with them, and the texts that are still drawn ask for theirs again before the next drawing.
function CS.Kiln.Font.ForgetGlyphs() end

---@param codePoint integer
---@return boolean
function CS.Kiln.Font:HasCharacter(codePoint) end

--- Makes sure that the atlas holds every character of a text.
---@param text string
---@param size integer
---@param style? CS.Kiln.FontStyle|integer|string
function CS.Kiln.Font:RequestCharacters(text, size, style) end

--- Draws the character into the atlas if need be. Missing and control characters give an empty glyph.
---@param codePoint integer
---@param size integer
---@param style? CS.Kiln.FontStyle|integer|string
---@return any
function CS.Kiln.Font:GetGlyph(codePoint, size, style) end

--- Earlier glyphs of that font are stale. Raised before the next drawing, never from within a request.
---@param operation "+"|"-"
---@param handler fun(obj: CS.Kiln.Font)
function CS.Kiln.Font.TextureRebuilt(operation, handler) end

--- The weight and slant of glyphs.
---@class CS.Kiln.FontStyle: CS.System.ValueType
---@field Normal CS.Kiln.FontStyle
---@field Bold CS.Kiln.FontStyle
---@field Italic CS.Kiln.FontStyle
---@field BoldAndItalic CS.Kiln.FontStyle
---@field __CastFrom fun(x: integer|string): CS.Kiln.FontStyle
CS.Kiln.FontStyle = {}

--- Drawing without objects.
---@class CS.Kiln.Graphics: CS.System.Object
---@field SupportsInstancing boolean
---@field DeviceName string
---@field DrawCount integer How many draws the last frame took.
---@field MaxInstances integer
CS.Kiln.Graphics = {}

--- Draws a mesh in this frame only, for one camera or for all. The block is copied.
---@param mesh any
---@param matrix CS.Kiln.Matrix4x4|table
---@param material CS.Kiln.Material
---@param layer integer
---@param camera? CS.Kiln.Camera
---@param subMesh? integer
---@param properties? CS.Kiln.MaterialPropertyBlock
---@param castShadows? boolean
---@param receiveShadows? boolean
function CS.Kiln.Graphics.DrawMesh(mesh, matrix, material, layer, camera, subMesh, properties, castShadows, receiveShadows) end

--- Draws a mesh at the first `count` matrices, in this frame only. Matrices and block are copied.
---@param mesh any
---@param subMesh integer
---@param material CS.Kiln.Material
---@param matrices (CS.Kiln.Matrix4x4|table)[]
---@param count integer
---@param properties? CS.Kiln.MaterialPropertyBlock
---@param castShadows? boolean
---@param receiveShadows? boolean
---@param layer? integer
---@param camera? CS.Kiln.Camera
function CS.Kiln.Graphics.DrawMeshInstanced(mesh, subMesh, material, matrices, count, properties, castShadows, receiveShadows, layer, camera) end

--- Stretches a texture over another at once, through a pass of a material if one is given.
---@param source CS.Kiln.Texture
---@param destination CS.Kiln.RenderTexture
---@param material? CS.Kiln.Material
---@param pass? integer
function CS.Kiln.Graphics.Blit(source, destination, material, pass) end

--- The screen as it has been drawn so far in this frame.
---@return CS.Kiln.Texture2D
function CS.Kiln.Graphics.CaptureScreen() end

--- What becomes of a line that is wider than its box.
---@class CS.Kiln.HorizontalWrapMode: CS.System.ValueType
---@field Wrap CS.Kiln.HorizontalWrapMode
---@field Overflow CS.Kiln.HorizontalWrapMode
---@field __CastFrom fun(x: integer|string): CS.Kiln.HorizontalWrapMode
CS.Kiln.HorizontalWrapMode = {}

--- This frame's input. The left mouse button is finger 0, and the wheel is a two-finger pinch unless it is over the UI.
---@class CS.Kiln.Input: CS.System.Object
---@field Feed any Where the window, or a test, puts what the user does. It shows from the next frame on.
---@field TouchCount integer
---@field Touches CS.Kiln.Touch[] A copy of the touch list; `Input.GetTouch` reads it without one.
---@field MousePosition CS.Kiln.Vector2 In pixels from the bottom left.
---@field ScrollDelta CS.Kiln.Vector2 The notches that the wheel turned over the UI; up and right are positive.
---@field TypedText string The text that was typed.
CS.Kiln.Input = {}

---@param index integer
---@return CS.Kiln.Touch
function CS.Kiln.Input.GetTouch(index) end

--- Whether a UI that takes input covers a point of the screen.
---@param position CS.Kiln.Vector2|table
---@return boolean
function CS.Kiln.Input.IsOverUi(position) end

--- Whether a finger was over the UI as this frame began, whatever its click has closed since. False for a finger that is not in this frame's list, and for the wheel's, which lie far from the pointer.
---@param fingerId integer
---@return boolean
function CS.Kiln.Input.IsPointerOverUi(fingerId) end

---@param key CS.Kiln.KeyCode|integer|string
---@return boolean
function CS.Kiln.Input.GetKey(key) end

---@param key CS.Kiln.KeyCode|integer|string
---@return boolean
function CS.Kiln.Input.GetKeyDown(key) end

---@param key CS.Kiln.KeyCode|integer|string
---@return boolean
function CS.Kiln.Input.GetKeyUp(key) end

--- The keys that the engine tells apart.
---@class CS.Kiln.KeyCode: CS.System.ValueType
---@field None CS.Kiln.KeyCode
---@field Escape CS.Kiln.KeyCode
---@field Return CS.Kiln.KeyCode
---@field Backspace CS.Kiln.KeyCode
---@field Delete CS.Kiln.KeyCode
---@field Tab CS.Kiln.KeyCode
---@field Space CS.Kiln.KeyCode
---@field LeftArrow CS.Kiln.KeyCode
---@field RightArrow CS.Kiln.KeyCode
---@field UpArrow CS.Kiln.KeyCode
---@field DownArrow CS.Kiln.KeyCode
---@field Home CS.Kiln.KeyCode
---@field End CS.Kiln.KeyCode
---@field PageUp CS.Kiln.KeyCode
---@field PageDown CS.Kiln.KeyCode
---@field LeftShift CS.Kiln.KeyCode
---@field RightShift CS.Kiln.KeyCode
---@field LeftControl CS.Kiln.KeyCode
---@field RightControl CS.Kiln.KeyCode
---@field LeftAlt CS.Kiln.KeyCode
---@field RightAlt CS.Kiln.KeyCode
---@field A CS.Kiln.KeyCode
---@field B CS.Kiln.KeyCode
---@field C CS.Kiln.KeyCode
---@field D CS.Kiln.KeyCode
---@field E CS.Kiln.KeyCode
---@field F CS.Kiln.KeyCode
---@field G CS.Kiln.KeyCode
---@field H CS.Kiln.KeyCode
---@field I CS.Kiln.KeyCode
---@field J CS.Kiln.KeyCode
---@field K CS.Kiln.KeyCode
---@field L CS.Kiln.KeyCode
---@field M CS.Kiln.KeyCode
---@field N CS.Kiln.KeyCode
---@field O CS.Kiln.KeyCode
---@field P CS.Kiln.KeyCode
---@field Q CS.Kiln.KeyCode
---@field R CS.Kiln.KeyCode
---@field S CS.Kiln.KeyCode
---@field T CS.Kiln.KeyCode
---@field U CS.Kiln.KeyCode
---@field V CS.Kiln.KeyCode
---@field W CS.Kiln.KeyCode
---@field X CS.Kiln.KeyCode
---@field Y CS.Kiln.KeyCode
---@field Z CS.Kiln.KeyCode
---@field Digit0 CS.Kiln.KeyCode
---@field Digit1 CS.Kiln.KeyCode
---@field Digit2 CS.Kiln.KeyCode
---@field Digit3 CS.Kiln.KeyCode
---@field Digit4 CS.Kiln.KeyCode
---@field Digit5 CS.Kiln.KeyCode
---@field Digit6 CS.Kiln.KeyCode
---@field Digit7 CS.Kiln.KeyCode
---@field Digit8 CS.Kiln.KeyCode
---@field Digit9 CS.Kiln.KeyCode
---@field F1 CS.Kiln.KeyCode
---@field F2 CS.Kiln.KeyCode
---@field F3 CS.Kiln.KeyCode
---@field F4 CS.Kiln.KeyCode
---@field F5 CS.Kiln.KeyCode
---@field F6 CS.Kiln.KeyCode
---@field F7 CS.Kiln.KeyCode
---@field F8 CS.Kiln.KeyCode
---@field F9 CS.Kiln.KeyCode
---@field F10 CS.Kiln.KeyCode
---@field F11 CS.Kiln.KeyCode
---@field F12 CS.Kiln.KeyCode
---@field __CastFrom fun(x: integer|string): CS.Kiln.KeyCode
CS.Kiln.KeyCode = {}

--- A point of a curve with its slopes on either side; an infinite slope makes a step.
---@class CS.Kiln.Keyframe: CS.System.ValueType
---@overload fun(time: number, value: number, inTangent: number, outTangent: number): CS.Kiln.Keyframe
---@overload fun(time: number, value: number): CS.Kiln.Keyframe
---@overload fun(): CS.Kiln.Keyframe
---@field Time number
---@field Value number
---@field InTangent number
---@field OutTangent number
CS.Kiln.Keyframe = {}

--- A set of layers, one bit each.
---@class CS.Kiln.LayerMask: CS.System.ValueType
---@overload fun(): CS.Kiln.LayerMask
---@field Value integer
CS.Kiln.LayerMask = {}

---@param layer integer
---@return boolean
function CS.Kiln.LayerMask:Contains(layer) end

--- Chooses what the `EyeAndHeadAnimator` on its object looks at.
---@class CS.Kiln.LookTargetController: CS.Kiln.Behaviour
---@overload fun(): CS.Kiln.LookTargetController
---@field Player CS.Kiln.Transform Where the player's eyes are; the main camera when unset.
CS.Kiln.LookTargetController = {}

--- A negative duration has no end.
---@param duration? number
---@param transition? number
function CS.Kiln.LookTargetController:LookAtPlayer(duration, transition) end

--- A shader with values for its properties, and keywords that choose its variant.
---@class CS.Kiln.Material: CS.Kiln.EngineObject
---@overload fun(shader: CS.Kiln.Shader): CS.Kiln.Material
---@overload fun(source: CS.Kiln.Material): CS.Kiln.Material
---@field Shader CS.Kiln.Shader Without one the material draws in magenta.
---@field RenderQueue integer The shader's queue unless set; -1 goes back to it.
---@field EnableInstancing boolean Whether `Graphics.DrawMeshInstanced` takes one draw, rather than one for each matrix.
---@field PassCount integer
---@field Color CS.Kiln.Color
---@field MainTexture CS.Kiln.Texture
---@field MainTextureOffset CS.Kiln.Vector2
---@field MainTextureScale CS.Kiln.Vector2
---@field Keywords string[]
CS.Kiln.Material = {}

---@param id integer
---@return boolean
---@overload fun(self: CS.Kiln.Material, name: string): boolean
function CS.Kiln.Material:HasProperty(id) end

---@param id integer
---@param value number
---@overload fun(self: CS.Kiln.Material, name: string, value: number)
function CS.Kiln.Material:SetFloat(id, value) end

---@param id integer
---@return number
---@overload fun(self: CS.Kiln.Material, name: string): number
function CS.Kiln.Material:GetFloat(id) end

---@param id integer
---@param value integer
---@overload fun(self: CS.Kiln.Material, name: string, value: integer)
function CS.Kiln.Material:SetInt(id, value) end

---@param id integer
---@return integer
---@overload fun(self: CS.Kiln.Material, name: string): integer
function CS.Kiln.Material:GetInt(id) end

---@param id integer
---@param value CS.Kiln.Vector4|table
---@overload fun(self: CS.Kiln.Material, name: string, value: CS.Kiln.Vector4|table)
function CS.Kiln.Material:SetVector(id, value) end

---@param id integer
---@return CS.Kiln.Vector4
---@overload fun(self: CS.Kiln.Material, name: string): CS.Kiln.Vector4
function CS.Kiln.Material:GetVector(id) end

---@param id integer
---@param value CS.Kiln.Color|table
---@overload fun(self: CS.Kiln.Material, name: string, value: CS.Kiln.Color|table)
function CS.Kiln.Material:SetColor(id, value) end

---@param id integer
---@return CS.Kiln.Color
---@overload fun(self: CS.Kiln.Material, name: string): CS.Kiln.Color
function CS.Kiln.Material:GetColor(id) end

---@param id integer
---@param value CS.Kiln.Texture
---@overload fun(self: CS.Kiln.Material, name: string, value: CS.Kiln.Texture)
function CS.Kiln.Material:SetTexture(id, value) end

---@param id integer
---@return CS.Kiln.Texture
---@overload fun(self: CS.Kiln.Material, name: string): CS.Kiln.Texture
function CS.Kiln.Material:GetTexture(id) end

---@param id integer
---@param value CS.Kiln.Matrix4x4|table
---@overload fun(self: CS.Kiln.Material, name: string, value: CS.Kiln.Matrix4x4|table)
function CS.Kiln.Material:SetMatrix(id, value) end

---@param id integer
---@return CS.Kiln.Matrix4x4
---@overload fun(self: CS.Kiln.Material, name: string): CS.Kiln.Matrix4x4
function CS.Kiln.Material:GetMatrix(id) end

---@param id integer
---@param value number[]
---@overload fun(self: CS.Kiln.Material, name: string, value: number[])
function CS.Kiln.Material:SetFloatArray(id, value) end

---@param id integer
---@return number[]
---@overload fun(self: CS.Kiln.Material, name: string): number[]
function CS.Kiln.Material:GetFloatArray(id) end

---@param id integer
---@param value (CS.Kiln.Vector4|table)[]
---@overload fun(self: CS.Kiln.Material, name: string, value: (CS.Kiln.Vector4|table)[])
function CS.Kiln.Material:SetVectorArray(id, value) end

---@param name string
---@return CS.Kiln.Vector2
function CS.Kiln.Material:GetTextureScale(name) end

---@param name string
---@return CS.Kiln.Vector2
function CS.Kiln.Material:GetTextureOffset(name) end

---@param name string
---@param scale CS.Kiln.Vector2|table
function CS.Kiln.Material:SetTextureScale(name, scale) end

---@param name string
---@param by CS.Kiln.Vector2|table
function CS.Kiln.Material:SetTextureOffset(name, by) end

--- The textures that the shader declares, then any others that were set.
---@return string[]
function CS.Kiln.Material:GetTexturePropertyNames() end

---@param id integer
---@overload fun(self: CS.Kiln.Material, keyword: string)
function CS.Kiln.Material:EnableKeyword(id) end

---@param id integer
---@overload fun(self: CS.Kiln.Material, keyword: string)
function CS.Kiln.Material:DisableKeyword(id) end

---@param keyword string
---@return boolean
function CS.Kiln.Material:IsKeywordEnabled(keyword) end

---@param keyword string
---@param enabled boolean
function CS.Kiln.Material:SetKeyword(keyword, enabled) end

--- The index of the named pass, or -1.
---@param name string
---@return integer
function CS.Kiln.Material:FindPass(name) end

--- Takes over everything but the shader and the name.
---@param source CS.Kiln.Material
function CS.Kiln.Material:CopyPropertiesFrom(source) end

---@param end_ CS.Kiln.Color|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
---@overload fun(self: CS.Kiln.Material, end_: CS.Kiln.Color|table, propertyId: integer, duration: number): CS.Kiln.Tweening.Tweener
---@overload fun(self: CS.Kiln.Material, end_: CS.Kiln.Color|table, property: string, duration: number): CS.Kiln.Tweening.Tweener
function CS.Kiln.Material:TweenColor(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
---@overload fun(self: CS.Kiln.Material, end_: number, propertyId: integer, duration: number): CS.Kiln.Tweening.Tweener
---@overload fun(self: CS.Kiln.Material, end_: number, property: string, duration: number): CS.Kiln.Tweening.Tweener
function CS.Kiln.Material:TweenAlpha(end_, duration) end

---@param end_ CS.Kiln.Color|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
---@overload fun(self: CS.Kiln.Material, end_: CS.Kiln.Color|table, propertyId: integer, duration: number): CS.Kiln.Tweening.Tweener
---@overload fun(self: CS.Kiln.Material, end_: CS.Kiln.Color|table, property: string, duration: number): CS.Kiln.Tweening.Tweener
function CS.Kiln.Material:BlendColor(end_, duration) end

---@param end_ number
---@param propertyId integer
---@param duration number
---@return CS.Kiln.Tweening.Tweener
---@overload fun(self: CS.Kiln.Material, end_: number, property: string, duration: number): CS.Kiln.Tweening.Tweener
function CS.Kiln.Material:TweenFloat(end_, propertyId, duration) end

---@param end_ CS.Kiln.Vector4|table
---@param propertyId integer
---@param duration number
---@return CS.Kiln.Tweening.Tweener
---@overload fun(self: CS.Kiln.Material, end_: CS.Kiln.Vector4|table, property: string, duration: number): CS.Kiln.Tweening.Tweener
function CS.Kiln.Material:TweenVector(end_, propertyId, duration) end

---@param end_ CS.Kiln.Vector2|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
---@overload fun(self: CS.Kiln.Material, end_: CS.Kiln.Vector2|table, property: string, duration: number): CS.Kiln.Tweening.Tweener
function CS.Kiln.Material:TweenTextureOffset(end_, duration) end

---@param end_ CS.Kiln.Vector2|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
---@overload fun(self: CS.Kiln.Material, end_: CS.Kiln.Vector2|table, property: string, duration: number): CS.Kiln.Tweening.Tweener
function CS.Kiln.Material:TweenTextureScale(end_, duration) end

--- Shader values that override a material's for one renderer or draw. They are copied when applied.
---@class CS.Kiln.MaterialPropertyBlock: CS.System.Object
---@overload fun(): CS.Kiln.MaterialPropertyBlock
---@field IsEmpty boolean
CS.Kiln.MaterialPropertyBlock = {}

function CS.Kiln.MaterialPropertyBlock:Clear() end

---@param id integer
---@param value number
---@overload fun(self: CS.Kiln.MaterialPropertyBlock, name: string, value: number)
function CS.Kiln.MaterialPropertyBlock:SetFloat(id, value) end

---@param id integer
---@return number
---@overload fun(self: CS.Kiln.MaterialPropertyBlock, name: string): number
function CS.Kiln.MaterialPropertyBlock:GetFloat(id) end

---@param id integer
---@param value integer
---@overload fun(self: CS.Kiln.MaterialPropertyBlock, name: string, value: integer)
function CS.Kiln.MaterialPropertyBlock:SetInt(id, value) end

---@param id integer
---@return integer
---@overload fun(self: CS.Kiln.MaterialPropertyBlock, name: string): integer
function CS.Kiln.MaterialPropertyBlock:GetInt(id) end

---@param id integer
---@param value CS.Kiln.Vector4|table
---@overload fun(self: CS.Kiln.MaterialPropertyBlock, name: string, value: CS.Kiln.Vector4|table)
function CS.Kiln.MaterialPropertyBlock:SetVector(id, value) end

---@param id integer
---@return CS.Kiln.Vector4
---@overload fun(self: CS.Kiln.MaterialPropertyBlock, name: string): CS.Kiln.Vector4
function CS.Kiln.MaterialPropertyBlock:GetVector(id) end

---@param id integer
---@param value CS.Kiln.Color|table
---@overload fun(self: CS.Kiln.MaterialPropertyBlock, name: string, value: CS.Kiln.Color|table)
function CS.Kiln.MaterialPropertyBlock:SetColor(id, value) end

---@param id integer
---@return CS.Kiln.Color
---@overload fun(self: CS.Kiln.MaterialPropertyBlock, name: string): CS.Kiln.Color
function CS.Kiln.MaterialPropertyBlock:GetColor(id) end

---@param id integer
---@param value CS.Kiln.Texture
---@overload fun(self: CS.Kiln.MaterialPropertyBlock, name: string, value: CS.Kiln.Texture)
function CS.Kiln.MaterialPropertyBlock:SetTexture(id, value) end

---@param id integer
---@return CS.Kiln.Texture
---@overload fun(self: CS.Kiln.MaterialPropertyBlock, name: string): CS.Kiln.Texture
function CS.Kiln.MaterialPropertyBlock:GetTexture(id) end

---@param id integer
---@param value CS.Kiln.Matrix4x4|table
---@overload fun(self: CS.Kiln.MaterialPropertyBlock, name: string, value: CS.Kiln.Matrix4x4|table)
function CS.Kiln.MaterialPropertyBlock:SetMatrix(id, value) end

---@param id integer
---@return CS.Kiln.Matrix4x4
---@overload fun(self: CS.Kiln.MaterialPropertyBlock, name: string): CS.Kiln.Matrix4x4
function CS.Kiln.MaterialPropertyBlock:GetMatrix(id) end

---@param id integer
---@param value number[]
---@overload fun(self: CS.Kiln.MaterialPropertyBlock, name: string, value: number[])
function CS.Kiln.MaterialPropertyBlock:SetFloatArray(id, value) end

---@param id integer
---@return number[]
---@overload fun(self: CS.Kiln.MaterialPropertyBlock, name: string): number[]
function CS.Kiln.MaterialPropertyBlock:GetFloatArray(id) end

---@param id integer
---@param value (CS.Kiln.Vector4|table)[]
---@overload fun(self: CS.Kiln.MaterialPropertyBlock, name: string, value: (CS.Kiln.Vector4|table)[])
function CS.Kiln.MaterialPropertyBlock:SetVectorArray(id, value) end

--- Everyday functions of 32-bit floats. Trigonometry takes radians; members named "Angle" take degrees.
---@class CS.Kiln.Maths: CS.System.Object
---@field PI number
---@field Deg2Rad number
---@field Rad2Deg number
---@field Infinity number
---@field NegativeInfinity number
---@field Epsilon number The smallest float above zero.
---@field Tolerance number The length up to which a vector counts as zero.
CS.Kiln.Maths = {}

---@param radians number
---@return number
function CS.Kiln.Maths.Sin(radians) end

---@param radians number
---@return number
function CS.Kiln.Maths.Cos(radians) end

---@param radians number
---@return number
function CS.Kiln.Maths.Tan(radians) end

---@param value number
---@return number
function CS.Kiln.Maths.Asin(value) end

---@param value number
---@return number
function CS.Kiln.Maths.Acos(value) end

---@param value number
---@return number
function CS.Kiln.Maths.Atan(value) end

---@param y number
---@param x number
---@return number
function CS.Kiln.Maths.Atan2(y, x) end

---@param value number
---@return number
function CS.Kiln.Maths.Sqrt(value) end

---@param value number
---@param power number
---@return number
function CS.Kiln.Maths.Pow(value, power) end

---@param power number
---@return number
function CS.Kiln.Maths.Exp(power) end

---@param value number
---@return number
---@overload fun(value: number, logBase: number): number
function CS.Kiln.Maths.Log(value) end

---@param value number
---@return number
function CS.Kiln.Maths.Log10(value) end

---@param value number
---@return number
---@overload fun(value: integer): integer
function CS.Kiln.Maths.Abs(value) end

---@param a number
---@param b number
---@return number
---@overload fun(a: integer, b: integer): integer
function CS.Kiln.Maths.Min(a, b) end

---@param a number
---@param b number
---@return number
---@overload fun(a: integer, b: integer): integer
function CS.Kiln.Maths.Max(a, b) end

---@param value number
---@return number
function CS.Kiln.Maths.Floor(value) end

---@param value number
---@return number
function CS.Kiln.Maths.Ceil(value) end

---@param value number
---@return integer
function CS.Kiln.Maths.FloorToInt(value) end

---@param value number
---@return integer
function CS.Kiln.Maths.CeilToInt(value) end

--- Halves go to the even neighbour.
---@param value number
---@return number
function CS.Kiln.Maths.Round(value) end

--- Halves go to the even neighbour.
---@param value number
---@return integer
function CS.Kiln.Maths.RoundToInt(value) end

--- 1 for zero and above, else -1.
---@param value number
---@return number
function CS.Kiln.Maths.Sign(value) end

--- Tests the lower bound first, and accepts bounds in the wrong order.
---@param value number
---@param min number
---@param max number
---@return number
---@overload fun(value: integer, min: integer, max: integer): integer
function CS.Kiln.Maths.Clamp(value, min, max) end

---@param value number
---@return number
function CS.Kiln.Maths.Clamp01(value) end

--- From `a` at 0 to `b` at 1; `t` is held to 0 to 1.
---@param a number
---@param b number
---@param t number
---@return number
function CS.Kiln.Maths.Lerp(a, b, t) end

--- As `Maths.Lerp`, going on past either end for a `t` outside 0 to 1.
---@param a number
---@param b number
---@param t number
---@return number
function CS.Kiln.Maths.LerpUnclamped(a, b, t) end

--- As `Maths.Lerp` for angles in degrees, the short way round: 350 to 10 passes 0.
---@param a number
---@param b number
---@param t number
---@return number
function CS.Kiln.Maths.LerpAngle(a, b, t) end

--- Where the value lies between the two ends, from 0 to 1; 0 when they are equal.
---@param a number
---@param b number
---@param value number
---@return number
function CS.Kiln.Maths.InverseLerp(a, b, value) end

--- As `Maths.Lerp`, starting and ending slowly (a cubic with no speed at either end).
---@param from number
---@param to number
---@param t number
---@return number
function CS.Kiln.Maths.SmoothStep(from, to, t) end

--- A step of at most `maxDelta` towards the target, never past it; a negative one moves away.
---@param current number
---@param target number
---@param maxDelta number
---@return number
function CS.Kiln.Maths.MoveTowards(current, target, maxDelta) end

--- As `Maths.MoveTowards` for angles in degrees, the short way round.
---@param current number
---@param target number
---@param maxDelta number
---@return number
function CS.Kiln.Maths.MoveTowardsAngle(current, target, maxDelta) end

--- Wraps the value into 0 to `length`, negative values too.
---@param value number
---@param length number
---@return number
function CS.Kiln.Maths.Repeat(value, length) end

--- Runs from 0 to `length` and back as the value grows.
---@param value number
---@param length number
---@return number
function CS.Kiln.Maths.PingPong(value, length) end

--- The shortest turn between two angles, in (-180, 180].
---@param current number
---@param target number
---@return number
function CS.Kiln.Maths.DeltaAngle(current, target) end

--- Equal within a millionth of the larger value.
---@param a number
---@param b number
---@return boolean
function CS.Kiln.Maths.Approximately(a, b) end

--- Follows the target like a critically damped spring, arriving in about `smoothTime`.
---@param current number
---@param target number
---@param velocity number
---@param smoothTime number
---@param maxSpeed number
---@param deltaTime number
---@return number
---@return number velocity
function CS.Kiln.Maths.SmoothDamp(current, target, velocity, smoothTime, maxSpeed, deltaTime) end

--- As `Maths.SmoothDamp` for angles in degrees, the short way round; the speed is in degrees a second.
---@param current number
---@param target number
---@param velocity number
---@param smoothTime number
---@param maxSpeed number
---@param deltaTime number
---@return number
---@return number velocity
function CS.Kiln.Maths.SmoothDampAngle(current, target, velocity, smoothTime, maxSpeed, deltaTime) end

---@param value integer
---@return boolean
function CS.Kiln.Maths.IsPowerOfTwo(value) end

--- The smallest power of two at or above the value; 0 for zero and below.
---@param value integer
---@return integer
function CS.Kiln.Maths.NextPowerOfTwo(value) end

--- An sRGB channel, 0 to 1, as linear light.
---@param value number
---@return number
function CS.Kiln.Maths.GammaToLinear(value) end

--- A linear channel, 0 to 1, as sRGB.
---@param value number
---@return number
function CS.Kiln.Maths.LinearToGamma(value) end

--- A transformation of column vectors; fields are named by row, then column, and lie in memory column by column.
---@class CS.Kiln.Matrix4x4: CS.System.ValueType
---@overload fun(column0: CS.Kiln.Vector4|table, column1: CS.Kiln.Vector4|table, column2: CS.Kiln.Vector4|table, column3: CS.Kiln.Vector4|table): CS.Kiln.Matrix4x4
---@overload fun(): CS.Kiln.Matrix4x4
---@operator mul(CS.Kiln.Matrix4x4): CS.Kiln.Matrix4x4
---@operator mul(CS.Kiln.Vector4): CS.Kiln.Vector4
---@field Identity CS.Kiln.Matrix4x4
---@field Zero CS.Kiln.Matrix4x4
---@field IsIdentity boolean
---@field Determinant number
---@field Transpose CS.Kiln.Matrix4x4
---@field Inverse CS.Kiln.Matrix4x4 The inverse, or zero when there is none.
---@field Position CS.Kiln.Vector3
---@field Rotation CS.Kiln.Quaternion
---@field LossyScale CS.Kiln.Vector3 The lengths of the three axes; a mirroring shows as a negative x.
---@field M00 number
---@field M10 number
---@field M20 number
---@field M30 number
---@field M01 number
---@field M11 number
---@field M21 number
---@field M31 number
---@field M02 number
---@field M12 number
---@field M22 number
---@field M32 number
---@field M03 number
---@field M13 number
---@field M23 number
---@field M33 number
---@field [integer] number
CS.Kiln.Matrix4x4 = {}

---@param index integer
---@return CS.Kiln.Vector4
function CS.Kiln.Matrix4x4:GetColumn(index) end

---@param index integer
---@return CS.Kiln.Vector4
function CS.Kiln.Matrix4x4:GetRow(index) end

---@param index integer
---@param column CS.Kiln.Vector4|table
function CS.Kiln.Matrix4x4:SetColumn(index, column) end

---@param index integer
---@param row CS.Kiln.Vector4|table
function CS.Kiln.Matrix4x4:SetRow(index, row) end

---@param position CS.Kiln.Vector3|table
---@param rotation CS.Kiln.Quaternion|table
---@param scale CS.Kiln.Vector3|table
function CS.Kiln.Matrix4x4:SetTRS(position, rotation, scale) end

--- Transforms a point, with the perspective division.
---@param point CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Matrix4x4:MultiplyPoint(point) end

--- Transforms a point by a matrix that has no perspective.
---@param point CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Matrix4x4:MultiplyPoint3x4(point) end

--- Transforms a direction: rotation and scale without the translation.
---@param v CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Matrix4x4:MultiplyVector(v) end

--- The axis-aligned box around a transformed box.
---@param box CS.Kiln.Bounds|table
---@return CS.Kiln.Bounds
function CS.Kiln.Matrix4x4:MultiplyBounds(box) end

--- Scales, then rotates, then translates.
---@param position CS.Kiln.Vector3|table
---@param rotation CS.Kiln.Quaternion|table
---@param scale CS.Kiln.Vector3|table
---@return CS.Kiln.Matrix4x4
function CS.Kiln.Matrix4x4.TRS(position, rotation, scale) end

---@param offset CS.Kiln.Vector3|table
---@return CS.Kiln.Matrix4x4
function CS.Kiln.Matrix4x4.Translate(offset) end

---@param rotation CS.Kiln.Quaternion|table
---@return CS.Kiln.Matrix4x4
function CS.Kiln.Matrix4x4.Rotate(rotation) end

---@param scale CS.Kiln.Vector3|table
---@return CS.Kiln.Matrix4x4
function CS.Kiln.Matrix4x4.Scale(scale) end

--- The pose of an object at `from` that faces `to`.
---@param from CS.Kiln.Vector3|table
---@param to CS.Kiln.Vector3|table
---@param up CS.Kiln.Vector3|table
---@return CS.Kiln.Matrix4x4
function CS.Kiln.Matrix4x4.LookAt(from, to, up) end

--- An OpenGL projection: the view looks down -z, depth runs from -1 to 1, the vertical angle is in degrees.
---@param fieldOfView number
---@param aspect number
---@param near number
---@param far number
---@return CS.Kiln.Matrix4x4
function CS.Kiln.Matrix4x4.Perspective(fieldOfView, aspect, near, far) end

--- An OpenGL projection: the view looks down -z and depth runs from -1 to 1.
---@param left number
---@param right number
---@param bottom number
---@param top number
---@param near number
---@param far number
---@return CS.Kiln.Matrix4x4
function CS.Kiln.Matrix4x4.Ortho(left, right, bottom, top, near, far) end

---@param other CS.Kiln.Matrix4x4|table
---@return boolean
---@overload fun(self: CS.Kiln.Matrix4x4, obj: any): boolean
function CS.Kiln.Matrix4x4:Equals(other) end

---@return integer
function CS.Kiln.Matrix4x4:GetHashCode() end

---@return string
function CS.Kiln.Matrix4x4:ToString() end

--- Draws the mesh of the `MeshFilter` on its object.
---@class CS.Kiln.MeshRenderer: CS.Kiln.Renderer
---@overload fun(): CS.Kiln.MeshRenderer
CS.Kiln.MeshRenderer = {}

--- While enabled on a camera, has it outline every `Outlinable` that it sees.
---@class CS.Kiln.Outliner: CS.Kiln.Behaviour
---@overload fun(): CS.Kiln.Outliner
---@field Width number Pixels of outline for a dilate shift of 1.
CS.Kiln.Outliner = {}

--- Many particles at once, so many seconds into each round.
---@class CS.Kiln.ParticleBurst: CS.System.ValueType
---@overload fun(time: number, count: integer): CS.Kiln.ParticleBurst
---@overload fun(): CS.Kiln.ParticleBurst
---@field Time number
---@field Count integer
CS.Kiln.ParticleBurst = {}

--- Where particles are born and which way they go, in their system's own space.
---@class CS.Kiln.ParticleShape: CS.System.Object
---@overload fun(): CS.Kiln.ParticleShape
---@field Kind any
---@field Radius number
---@field Angle number Degrees between a cone's axis and its side.
---@field BoxSize CS.Kiln.Vector3
CS.Kiln.ParticleShape = {}

--- Emits, moves and draws small quads: rain, sparks, glitter. It is its own renderer.
---@class CS.Kiln.ParticleSystem: CS.Kiln.Renderer
---@overload fun(): CS.Kiln.ParticleSystem
---@field Duration number Seconds of one round of emission.
---@field Loop boolean
---@field PlayOnEnable boolean
---@field Prewarm boolean A looping system starts as if it had run for a lifetime already.
---@field StartDelay number
---@field SimulationSpeed number
---@field WorldSpace boolean Whether particles stay behind when the object moves.
---@field MaxParticles integer
---@field EmissionRate number Particles a second.
---@field Bursts CS.Kiln.ParticleBurst[]
---@field Shape CS.Kiln.ParticleShape
---@field StartLifetime CS.Kiln.FloatRange
---@field StartSpeed CS.Kiln.FloatRange
---@field StartSize CS.Kiln.FloatRange
---@field StartRotation CS.Kiln.FloatRange In degrees.
---@field Spin CS.Kiln.FloatRange In degrees a second.
---@field StartColor CS.Kiln.Color
---@field GravityModifier number
---@field SizeOverLifetime CS.Kiln.AnimationCurve A factor by age from 0 to 1; nothing while it has no keys.
---@field ColorOverLifetime any
---@field Facing any
---@field LengthScale number How many times its size a stretched particle is long.
---@field ParticleCount integer
---@field PlaybackTime number Seconds since the round began; negative during the start delay.
---@field IsEmitting boolean
---@field IsPaused boolean
---@field IsPlaying boolean True while it emits or particles live, unless paused.
CS.Kiln.ParticleSystem = {}

--- Starts a round, or goes on after a pause.
---@param withChildren? boolean
function CS.Kiln.ParticleSystem:Play(withChildren) end

---@param withChildren? boolean
function CS.Kiln.ParticleSystem:Pause(withChildren) end

--- Ends the emission; living particles run out.
---@param withChildren? boolean
function CS.Kiln.ParticleSystem:Stop(withChildren) end

--- Removes the living particles.
---@param withChildren? boolean
function CS.Kiln.ParticleSystem:Clear(withChildren) end

---@param count integer
function CS.Kiln.ParticleSystem:Emit(count) end

--- Advances by hand.
---@param seconds number
function CS.Kiln.ParticleSystem:Simulate(seconds) end

--- Asks where the enabled colliders are. Every query sees the moves made before it, without waiting for a step.
---@class CS.Kiln.Physics: CS.System.Object
---@field Gravity CS.Kiln.Vector3
---@field AllLayers integer
CS.Kiln.Physics = {}

--- Finds the nearest hit. A collider that the ray starts inside is not hit.
---@param ray CS.Kiln.Ray|table
---@param maxDistance? number
---@param layerMask? integer
---@param hitTriggers? boolean
---@return boolean
---@return CS.Kiln.RaycastHit hit
---@overload fun(origin: CS.Kiln.Vector3|table, direction: CS.Kiln.Vector3|table, maxDistance?: number, layerMask?: integer, hitTriggers?: boolean): boolean, CS.Kiln.RaycastHit hit
function CS.Kiln.Physics.Raycast(ray, maxDistance, layerMask, hitTriggers) end

--- Every hit, nearest first.
---@param ray CS.Kiln.Ray|table
---@param maxDistance? number
---@param layerMask? integer
---@param hitTriggers? boolean
---@return CS.Kiln.RaycastHit[]
function CS.Kiln.Physics.RaycastAll(ray, maxDistance, layerMask, hitTriggers) end

--- Fills the caller's buffer with as many hits as fit, nearest first, and returns how many. Allocates nothing.
---@param ray CS.Kiln.Ray|table
---@param results (CS.Kiln.RaycastHit|table)[]
---@param maxDistance? number
---@param layerMask? integer
---@param hitTriggers? boolean
---@return integer
function CS.Kiln.Physics.RaycastInto(ray, results, maxDistance, layerMask, hitTriggers) end

--- Sweeps a capsule, given by the centres of its two ends. What it overlaps at the start is hit at distance 0.
---@param point1 CS.Kiln.Vector3|table
---@param point2 CS.Kiln.Vector3|table
---@param radius number
---@param direction CS.Kiln.Vector3|table
---@param maxDistance? number
---@param layerMask? integer
---@param hitTriggers? boolean
---@return boolean
---@return CS.Kiln.RaycastHit hit
function CS.Kiln.Physics.CapsuleCast(point1, point2, radius, direction, maxDistance, layerMask, hitTriggers) end

---@param origin CS.Kiln.Vector3|table
---@param radius number
---@param direction CS.Kiln.Vector3|table
---@param maxDistance? number
---@param layerMask? integer
---@param hitTriggers? boolean
---@return boolean
---@return CS.Kiln.RaycastHit hit
function CS.Kiln.Physics.SphereCast(origin, radius, direction, maxDistance, layerMask, hitTriggers) end

---@param center CS.Kiln.Vector3|table
---@param radius number
---@param layerMask? integer
---@param hitTriggers? boolean
---@return CS.Kiln.Collider[]
function CS.Kiln.Physics.OverlapSphere(center, radius, layerMask, hitTriggers) end

---@param center CS.Kiln.Vector3|table
---@param extents CS.Kiln.Vector3|table
---@param rotation CS.Kiln.Quaternion|table
---@param layerMask? integer
---@param hitTriggers? boolean
---@return CS.Kiln.Collider[]
function CS.Kiln.Physics.OverlapBox(center, extents, rotation, layerMask, hitTriggers) end

--- The points p for which Dot(Normal, p) + Distance is 0.
---@class CS.Kiln.Plane: CS.System.ValueType
---@overload fun(normal: CS.Kiln.Vector3|table, distance: number): CS.Kiln.Plane
---@overload fun(normal: CS.Kiln.Vector3|table, point: CS.Kiln.Vector3|table): CS.Kiln.Plane
---@overload fun(a: CS.Kiln.Vector3|table, b: CS.Kiln.Vector3|table, c: CS.Kiln.Vector3|table): CS.Kiln.Plane
---@overload fun(): CS.Kiln.Plane
---@field Flipped CS.Kiln.Plane
---@field Normal CS.Kiln.Vector3
---@field Distance number
CS.Kiln.Plane = {}

---@param normal CS.Kiln.Vector3|table
---@param point CS.Kiln.Vector3|table
function CS.Kiln.Plane:SetNormalAndPosition(normal, point) end

--- Positive on the side that the normal faces.
---@param point CS.Kiln.Vector3|table
---@return number
function CS.Kiln.Plane:GetDistanceToPoint(point) end

---@param point CS.Kiln.Vector3|table
---@return boolean
function CS.Kiln.Plane:GetSide(point) end

---@param point CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Plane:ClosestPointOnPlane(point) end

--- Misses with distance 0 when the ray is parallel, and with a negative distance when the plane is behind it.
---@param ray CS.Kiln.Ray|table
---@return boolean
---@return number distance
function CS.Kiln.Plane:Raycast(ray) end

---@return string
function CS.Kiln.Plane:ToString() end

--- Small values kept between runs. A key holds one type at a time, and reads as unset for the others. Any thread may use it. A change reaches the disk within about a second of the engine's real time, at once when the application is paused or loses the focus, and when it quits: a phone's system kills a game in the background without a word, and a player's account must not go with it.
---@class CS.Kiln.Preferences: CS.System.Object
---@field SaveDelay number How long after a change the values are written, unless something writes them sooner.
CS.Kiln.Preferences = {}

---@param key string
---@param fallback? integer
---@return integer
function CS.Kiln.Preferences.GetInt(key, fallback) end

---@param key string
---@param fallback? number
---@return number
function CS.Kiln.Preferences.GetFloat(key, fallback) end

---@param key string
---@param fallback? string
---@return string
function CS.Kiln.Preferences.GetString(key, fallback) end

---@param key string
---@param value integer
function CS.Kiln.Preferences.SetInt(key, value) end

---@param key string
---@param value number
function CS.Kiln.Preferences.SetFloat(key, value) end

---@param key string
---@param value string
function CS.Kiln.Preferences.SetString(key, value) end

---@param key string
---@return boolean
function CS.Kiln.Preferences.HasKey(key) end

---@param key string
function CS.Kiln.Preferences.DeleteKey(key) end

function CS.Kiln.Preferences.DeleteAll() end

--- Writes the values to disk now, whole or not at all.
function CS.Kiln.Preferences.Save() end

--- Simple shapes: a unit across, but capsule and cylinder are two high and the plane is ten wide.
---@class CS.Kiln.PrimitiveType: CS.System.ValueType
---@field Sphere CS.Kiln.PrimitiveType
---@field Capsule CS.Kiln.PrimitiveType
---@field Cylinder CS.Kiln.PrimitiveType
---@field Cube CS.Kiln.PrimitiveType
---@field Plane CS.Kiln.PrimitiveType
---@field Quad CS.Kiln.PrimitiveType
---@field __CastFrom fun(x: integer|string): CS.Kiln.PrimitiveType
CS.Kiln.PrimitiveType = {}

--- Quality switches that lie outside the pipeline asset.
---@class CS.Kiln.QualitySettings: CS.System.Object
---@field TextureMipLimit integer How many of the largest mip levels are skipped, in textures that have them.
CS.Kiln.QualitySettings = {}

--- A rotation. Euler angles are in degrees and apply as roll (z), then pitch (x), then yaw (y).
---@class CS.Kiln.Quaternion: CS.System.ValueType
---@overload fun(x: number, y: number, z: number, w: number): CS.Kiln.Quaternion
---@overload fun(): CS.Kiln.Quaternion
---@operator mul(CS.Kiln.Quaternion): CS.Kiln.Quaternion
---@operator mul(CS.Kiln.Vector3): CS.Kiln.Vector3
---@field Identity CS.Kiln.Quaternion
---@field Normalized CS.Kiln.Quaternion The same rotation at length 1; the identity for a zero quaternion.
---@field EulerAngles CS.Kiln.Vector3 Pitch, yaw and roll, each in [0, 360). Looking straight up or down, the roll reads as 0.
---@field SameRotationDot number The dot product above which two rotations count as the same one: apart by less than about 0.16 degrees.
---@field x number
---@field y number
---@field z number
---@field w number
---@field [integer] number
CS.Kiln.Quaternion = {}

---@param x number
---@param y number
---@param z number
---@param w number
function CS.Kiln.Quaternion:Set(x, y, z, w) end

function CS.Kiln.Quaternion:Normalize() end

---@return number degrees
---@return CS.Kiln.Vector3 axis
function CS.Kiln.Quaternion:ToAngleAxis() end

--- Turns in degrees about z, then x, then y, each about the world's axes.
---@param x number
---@param y number
---@param z number
---@return CS.Kiln.Quaternion
---@overload fun(degrees: CS.Kiln.Vector3|table): CS.Kiln.Quaternion
function CS.Kiln.Quaternion.Euler(x, y, z) end

--- A turn of `degrees` about the axis, which need not be of length 1; none for a zero axis.
---@param degrees number
---@param axis CS.Kiln.Vector3|table
---@return CS.Kiln.Quaternion
function CS.Kiln.Quaternion.AngleAxis(degrees, axis) end

---@param forward CS.Kiln.Vector3|table
---@return CS.Kiln.Quaternion
---@overload fun(forward: CS.Kiln.Vector3|table, up: CS.Kiln.Vector3|table): CS.Kiln.Quaternion
function CS.Kiln.Quaternion.LookRotation(forward) end

--- The shortest rotation that turns one direction into another.
---@param from CS.Kiln.Vector3|table
---@param to CS.Kiln.Vector3|table
---@return CS.Kiln.Quaternion
function CS.Kiln.Quaternion.FromToRotation(from, to) end

---@param rotation CS.Kiln.Quaternion|table
---@return CS.Kiln.Quaternion
function CS.Kiln.Quaternion.Inverse(rotation) end

---@param a CS.Kiln.Quaternion|table
---@param b CS.Kiln.Quaternion|table
---@return number
function CS.Kiln.Quaternion.Dot(a, b) end

--- The angle between two rotations, 0 to 180 degrees.
---@param a CS.Kiln.Quaternion|table
---@param b CS.Kiln.Quaternion|table
---@return number
function CS.Kiln.Quaternion.Angle(a, b) end

--- Blends the two the short way round, `t` held to 0 to 1: cheaper than Slerp, less even.
---@param a CS.Kiln.Quaternion|table
---@param b CS.Kiln.Quaternion|table
---@param t number
---@return CS.Kiln.Quaternion
function CS.Kiln.Quaternion.Lerp(a, b, t) end

---@param a CS.Kiln.Quaternion|table
---@param b CS.Kiln.Quaternion|table
---@param t number
---@return CS.Kiln.Quaternion
function CS.Kiln.Quaternion.LerpUnclamped(a, b, t) end

--- Turns from one to the other at an even rate, `t` held to 0 to 1.
---@param a CS.Kiln.Quaternion|table
---@param b CS.Kiln.Quaternion|table
---@param t number
---@return CS.Kiln.Quaternion
function CS.Kiln.Quaternion.Slerp(a, b, t) end

---@param a CS.Kiln.Quaternion|table
---@param b CS.Kiln.Quaternion|table
---@param t number
---@return CS.Kiln.Quaternion
function CS.Kiln.Quaternion.SlerpUnclamped(a, b, t) end

---@param from CS.Kiln.Quaternion|table
---@param to CS.Kiln.Quaternion|table
---@param maxDegrees number
---@return CS.Kiln.Quaternion
function CS.Kiln.Quaternion.RotateTowards(from, to, maxDegrees) end

---@param other CS.Kiln.Quaternion|table
---@return boolean
---@overload fun(self: CS.Kiln.Quaternion, obj: any): boolean
function CS.Kiln.Quaternion:Equals(other) end

---@return integer
function CS.Kiln.Quaternion:GetHashCode() end

---@return string
function CS.Kiln.Quaternion:ToString() end

---@param vector CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Quaternion:MulVec3(vector) end

--- In radians.
---@return number x
---@return number y
---@return number z
function CS.Kiln.Quaternion:ToEulerAngles() end

--- When a queued state starts.
---@class CS.Kiln.QueueMode: CS.System.ValueType
---@field CompleteOthers CS.Kiln.QueueMode
---@field PlayNow CS.Kiln.QueueMode
---@field __CastFrom fun(x: integer|string): CS.Kiln.QueueMode
CS.Kiln.QueueMode = {}

--- A half-line in space; its direction is always of length 1, or zero.
---@class CS.Kiln.Ray: CS.System.ValueType
---@overload fun(origin: CS.Kiln.Vector3|table, direction: CS.Kiln.Vector3|table): CS.Kiln.Ray
---@overload fun(): CS.Kiln.Ray
---@field direction CS.Kiln.Vector3
---@field origin CS.Kiln.Vector3
CS.Kiln.Ray = {}

---@param distance number
---@return CS.Kiln.Vector3
function CS.Kiln.Ray:GetPoint(distance) end

---@return string
function CS.Kiln.Ray:ToString() end

--- Where a ray or a swept shape met a collider, and how far it had travelled.
---@class CS.Kiln.RaycastHit: CS.System.ValueType
---@overload fun(Collider: CS.Kiln.Collider, Point: CS.Kiln.Vector3|table, Normal: CS.Kiln.Vector3|table, Distance: number): CS.Kiln.RaycastHit
---@overload fun(): CS.Kiln.RaycastHit
---@field Collider CS.Kiln.Collider
---@field Point CS.Kiln.Vector3
---@field Normal CS.Kiln.Vector3
---@field Distance number
---@field SceneObject CS.Kiln.SceneObject
---@field Transform CS.Kiln.Transform
CS.Kiln.RaycastHit = {}

---@return string
function CS.Kiln.RaycastHit:ToString() end

---@return integer
function CS.Kiln.RaycastHit:GetHashCode() end

---@param obj any
---@return boolean
---@overload fun(self: CS.Kiln.RaycastHit, other: CS.Kiln.RaycastHit|table): boolean
function CS.Kiln.RaycastHit:Equals(obj) end

---@return CS.Kiln.Collider Collider
---@return CS.Kiln.Vector3 Point
---@return CS.Kiln.Vector3 Normal
---@return number Distance
function CS.Kiln.RaycastHit:Deconstruct() end

--- An axis-aligned rectangle, given by its lowest corner and its size.
---@class CS.Kiln.Rect: CS.System.ValueType
---@overload fun(x: number, y: number, width: number, height: number): CS.Kiln.Rect
---@overload fun(position: CS.Kiln.Vector2|table, size: CS.Kiln.Vector2|table): CS.Kiln.Rect
---@overload fun(): CS.Kiln.Rect
---@field Zero CS.Kiln.Rect
---@field XMin number Setting an edge leaves the opposite edge where it is.
---@field YMin number
---@field XMax number
---@field YMax number
---@field Position CS.Kiln.Vector2
---@field Size CS.Kiln.Vector2
---@field Min CS.Kiln.Vector2
---@field Max CS.Kiln.Vector2
---@field Center CS.Kiln.Vector2
---@field x number
---@field y number
---@field Width number
---@field Height number
CS.Kiln.Rect = {}

---@param xMin number
---@param yMin number
---@param xMax number
---@param yMax number
---@return CS.Kiln.Rect
function CS.Kiln.Rect.MinMaxRect(xMin, yMin, xMax, yMax) end

---@param x number
---@param y number
---@param width number
---@param height number
function CS.Kiln.Rect:Set(x, y, width, height) end

--- The low edges are inside, the high edges are not.
---@param point CS.Kiln.Vector2|table
---@return boolean
function CS.Kiln.Rect:Contains(point) end

--- Rectangles that only touch do not overlap.
---@param other CS.Kiln.Rect|table
---@return boolean
function CS.Kiln.Rect:Overlaps(other) end

--- The area that both cover, with no size when they are apart.
---@param a CS.Kiln.Rect|table
---@param b CS.Kiln.Rect|table
---@return CS.Kiln.Rect
function CS.Kiln.Rect.Intersect(a, b) end

---@param rect CS.Kiln.Rect|table
---@param fraction CS.Kiln.Vector2|table
---@return CS.Kiln.Vector2
function CS.Kiln.Rect.NormalizedToPoint(rect, fraction) end

---@param rect CS.Kiln.Rect|table
---@param point CS.Kiln.Vector2|table
---@return CS.Kiln.Vector2
function CS.Kiln.Rect.PointToNormalized(rect, point) end

---@param other CS.Kiln.Rect|table
---@return boolean
---@overload fun(self: CS.Kiln.Rect, obj: any): boolean
function CS.Kiln.Rect:Equals(other) end

---@return integer
function CS.Kiln.Rect:GetHashCode() end

---@return string
function CS.Kiln.Rect:ToString() end

--- Padding on the four sides of a rectangle.
---@class CS.Kiln.RectOffset: CS.System.Object
---@overload fun(left: integer, right: integer, top: integer, bottom: integer): CS.Kiln.RectOffset
---@overload fun(): CS.Kiln.RectOffset
---@field Horizontal integer
---@field Vertical integer
---@field Left integer
---@field Right integer
---@field Top integer
---@field Bottom integer
CS.Kiln.RectOffset = {}

--- Grows a rectangle whose y points up by the padding.
---@param rect CS.Kiln.Rect|table
---@return CS.Kiln.Rect
function CS.Kiln.RectOffset:Add(rect) end

--- Shrinks a rectangle whose y points up by the padding.
---@param rect CS.Kiln.Rect|table
---@return CS.Kiln.Rect
function CS.Kiln.RectOffset:Remove(rect) end

---@return string
function CS.Kiln.RectOffset:ToString() end

--- A transform with a rectangle that is anchored in its parent's rectangle. y is up.
---@class CS.Kiln.RectTransform: CS.Kiln.Transform
---@field Rect CS.Kiln.Rect The rectangle in this object's own space, whose origin is the pivot.
---@field AnchorMin CS.Kiln.Vector2 Where the lower left anchor sits in the parent's rectangle, from (0, 0) at its lower left to (1, 1) at its upper right.
---@field AnchorMax CS.Kiln.Vector2 Where the upper right anchor sits in the parent's rectangle, in the same fractions as `RectTransform.AnchorMin`.
---@field Pivot CS.Kiln.Vector2 The point that the rectangle turns and scales about, as a fraction of its own size; (0.5, 0.5) is its centre.
---@field SizeDelta CS.Kiln.Vector2 How much larger the rectangle is than the span of its anchors.
---@field AnchoredPosition CS.Kiln.Vector2 The pivot's offset from the same relative point of the anchors' span.
---@field AnchoredPosition3D CS.Kiln.Vector3 The `RectTransform.AnchoredPosition`, with the local depth as z.
---@field OffsetMin CS.Kiln.Vector2 The lower left corner's offset from the lower left anchor.
---@field OffsetMax CS.Kiln.Vector2 The upper right corner's offset from the upper right anchor.
CS.Kiln.RectTransform = {}

--- Fills in the bottom left, top left, top right and bottom right corners.
---@param corners (CS.Kiln.Vector3|table)[]
function CS.Kiln.RectTransform:GetLocalCorners(corners) end

--- In the order of `RectTransform.GetLocalCorners`.
---@param corners (CS.Kiln.Vector3|table)[]
function CS.Kiln.RectTransform:GetWorldCorners(corners) end

--- Gives the rectangle a size along one axis and keeps its anchors: the size delta makes up the difference.
---@param axis CS.Kiln.RectTransform.Axis|integer|string
---@param size number
function CS.Kiln.RectTransform:SetSizeWithCurrentAnchors(axis, size) end

--- Anchors the rectangle to one edge of its parent, at a distance from it and with a size along that axis.
---@param edge CS.Kiln.RectTransform.Edge|integer|string
---@param inset number
---@param size number
function CS.Kiln.RectTransform:SetInsetAndSizeFromParentEdge(edge, inset, size) end

---@param x number
---@param y number
function CS.Kiln.RectTransform:Set_offsetMax(x, y) end

---@return number x
---@return number y
function CS.Kiln.RectTransform:Get_offsetMax() end

---@param x number
---@param y number
function CS.Kiln.RectTransform:Set_offsetMin(x, y) end

---@return number x
---@return number y
function CS.Kiln.RectTransform:Get_offsetMin() end

---@param x number
---@param y number
function CS.Kiln.RectTransform:Set_anchorMin(x, y) end

---@return number x
---@return number y
function CS.Kiln.RectTransform:Get_anchorMin() end

---@param x number
---@param y number
function CS.Kiln.RectTransform:Set_anchorMax(x, y) end

---@return number x
---@return number y
function CS.Kiln.RectTransform:Get_anchorMax() end

---@param x number
---@param y number
function CS.Kiln.RectTransform:Set_anchoredPosition(x, y) end

---@return number x
---@return number y
function CS.Kiln.RectTransform:Get_anchoredPosition() end

---@param x number
---@param y number
function CS.Kiln.RectTransform:Set_pivot(x, y) end

---@return number x
---@return number y
function CS.Kiln.RectTransform:Get_pivot() end

---@param x number
---@param y number
function CS.Kiln.RectTransform:Set_sizeDelta(x, y) end

---@return number x
---@return number y
function CS.Kiln.RectTransform:Get_sizeDelta() end

---@param x number
---@param y number
---@param z number
function CS.Kiln.RectTransform:Set_anchoredPosition3D(x, y, z) end

---@return number x
---@return number y
---@return number z
function CS.Kiln.RectTransform:Get_anchoredPosition3D() end

---@param x number
function CS.Kiln.RectTransform:Set_sizeDelta_x(x) end

---@return number
function CS.Kiln.RectTransform:Get_sizeDelta_x() end

---@param y number
function CS.Kiln.RectTransform:Set_sizeDelta_y(y) end

---@return number
function CS.Kiln.RectTransform:Get_sizeDelta_y() end

---@param end_ CS.Kiln.Vector2|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.RectTransform:TweenAnchoredPosition(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.RectTransform:TweenAnchoredPositionX(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.RectTransform:TweenAnchoredPositionY(end_, duration) end

---@param end_ CS.Kiln.Vector3|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.RectTransform:TweenAnchoredPosition3D(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.RectTransform:TweenAnchoredPosition3DX(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.RectTransform:TweenAnchoredPosition3DY(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.RectTransform:TweenAnchoredPosition3DZ(end_, duration) end

---@param end_ CS.Kiln.Vector2|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.RectTransform:TweenAnchorMax(end_, duration) end

---@param end_ CS.Kiln.Vector2|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.RectTransform:TweenAnchorMin(end_, duration) end

---@param end_ CS.Kiln.Vector2|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.RectTransform:TweenPivot(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.RectTransform:TweenPivotX(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.RectTransform:TweenPivotY(end_, duration) end

---@param end_ CS.Kiln.Vector2|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.RectTransform:TweenSizeDelta(end_, duration) end

---@param punch CS.Kiln.Vector3|table
---@param duration number
---@param vibrato? integer
---@param elasticity? number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.RectTransform:PunchAnchoredPosition(punch, duration, vibrato, elasticity) end

---@param strength number
---@param duration number
---@param vibrato? integer
---@param fadeOut? boolean
---@return CS.Kiln.Tweening.Tweener
---@overload fun(self: CS.Kiln.RectTransform, strength: CS.Kiln.Vector3|table, duration: number, vibrato?: integer, fadeOut?: boolean): CS.Kiln.Tweening.Tweener
function CS.Kiln.RectTransform:ShakeAnchoredPosition(strength, duration, vibrato, fadeOut) end

---@param end_ CS.Kiln.Vector2|table
---@param height number
---@param jumps integer
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.RectTransform:TweenAnchoredJump(end_, height, jumps, duration) end

--- One of the two directions of a rectangle; its number is the index into a vector.
---@class CS.Kiln.RectTransform.Axis: CS.System.ValueType
---@field Horizontal CS.Kiln.RectTransform.Axis
---@field Vertical CS.Kiln.RectTransform.Axis
---@field __CastFrom fun(x: integer|string): CS.Kiln.RectTransform.Axis
CS.Kiln.RectTransform.Axis = {}

--- One of the four sides of a rectangle.
---@class CS.Kiln.RectTransform.Edge: CS.System.ValueType
---@field Left CS.Kiln.RectTransform.Edge
---@field Right CS.Kiln.RectTransform.Edge
---@field Top CS.Kiln.RectTransform.Edge
---@field Bottom CS.Kiln.RectTransform.Edge
---@field __CastFrom fun(x: integer|string): CS.Kiln.RectTransform.Edge
CS.Kiln.RectTransform.Edge = {}

--- The scene's ambient light, fog and sky.
---@class CS.Kiln.RenderSettings: CS.System.Object
---@field AmbientMode any
---@field AmbientSkyColor CS.Kiln.Color
---@field AmbientEquatorColor CS.Kiln.Color
---@field AmbientGroundColor CS.Kiln.Color
---@field AmbientLight CS.Kiln.Color The ambient light of the flat mode.
---@field AmbientIntensity number Scales the probe in the sky-box mode.
---@field Fog boolean
---@field FogMode any
---@field FogColor CS.Kiln.Color
---@field FogDensity number
---@field FogStartDistance number
---@field FogEndDistance number
---@field Skybox CS.Kiln.Material
---@field Sun any The light that lights the scene; the brightest when there is none.
---@field CustomReflection CS.Kiln.Texture This and the following are kept for scenes to save and restore; the built-in shaders do without them.
---@field DefaultReflectionMode any
---@field ReflectionIntensity number
---@field ReflectionBounces integer
---@field FlareFadeSpeed number
---@field FlareStrength number
---@field HaloStrength number
---@field SubtractiveShadowColor CS.Kiln.Color
---@field AmbientProbe any The ambient light in force. What is set here is used in the sky-box mode.
CS.Kiln.RenderSettings = {}

--- A texture that cameras and blits draw into. Its memory is taken at the first draw.
---@class CS.Kiln.RenderTexture: CS.Kiln.Texture
---@overload fun(width: integer, height: integer, depthBits?: integer, format?: CS.Kiln.RenderTextureFormat|integer|string): CS.Kiln.RenderTexture
---@overload fun(descriptor: any): CS.Kiln.RenderTexture
---@field Descriptor any
---@field Format CS.Kiln.RenderTextureFormat
---@field IsCreated boolean
CS.Kiln.RenderTexture = {}

--- Every listed format can be drawn into.
---@param format CS.Kiln.RenderTextureFormat|integer|string
---@return boolean
function CS.Kiln.RenderTexture.SupportsFormat(format) end

---@param descriptor any
---@return CS.Kiln.RenderTexture
---@overload fun(width: integer, height: integer, depthBits?: integer, format?: CS.Kiln.RenderTextureFormat|integer|string): CS.Kiln.RenderTexture
function CS.Kiln.RenderTexture.GetTemporary(descriptor) end

--- Gives a borrowed texture back. Null, or doing it twice, is harmless.
---@param texture CS.Kiln.RenderTexture
function CS.Kiln.RenderTexture.ReleaseTemporary(texture) end

function CS.Kiln.RenderTexture:Create() end

--- Frees the memory; the texture samples as black until it is drawn into again.
function CS.Kiln.RenderTexture:Release() end

--- Copies the content into a new readable texture.
---@return CS.Kiln.Texture2D
function CS.Kiln.RenderTexture:ReadPixels() end

--- The channels of a render texture: 8-bit, 16-bit float (half) or 32-bit float.
---@class CS.Kiln.RenderTextureFormat: CS.System.ValueType
---@field Rgba32 CS.Kiln.RenderTextureFormat
---@field R8 CS.Kiln.RenderTextureFormat
---@field RgbaHalf CS.Kiln.RenderTextureFormat
---@field RgHalf CS.Kiln.RenderTextureFormat
---@field RHalf CS.Kiln.RenderTextureFormat
---@field RgbaFloat CS.Kiln.RenderTextureFormat
---@field RgFloat CS.Kiln.RenderTextureFormat
---@field RFloat CS.Kiln.RenderTextureFormat
---@field ShadowMap CS.Kiln.RenderTextureFormat Depth alone, sampled with a comparison.
---@field DefaultHdr CS.Kiln.RenderTextureFormat What cameras use for high dynamic range.
---@field __CastFrom fun(x: integer|string): CS.Kiln.RenderTextureFormat
CS.Kiln.RenderTextureFormat = {}

--- A component that cameras cull, sort and draw.
---@class CS.Kiln.Renderer: CS.Kiln.Behaviour
---@field Bounds CS.Kiln.Bounds In world space.
---@field IsVisible boolean Whether any camera saw the renderer in the last frame drawn.
---@field SortingLayerId integer
---@field SortingLayerName string
---@field SortingOrder integer
---@field ShadowCasting any
---@field ReceiveShadows boolean
---@field SharedMaterials CS.Kiln.Material[] One material for each sub-mesh; any more are drawn over the last. Gives and takes a copy of the array.
---@field SharedMaterial CS.Kiln.Material
---@field Material CS.Kiln.Material This renderer's own copy of its first material, made at the first read.
---@field Materials CS.Kiln.Material[] This renderer's own copies of all its materials, made at the first read.
---@field HasPropertyBlock boolean
CS.Kiln.Renderer = {}

--- Copies the block's values; null takes them away.
---@param block CS.Kiln.MaterialPropertyBlock
function CS.Kiln.Renderer:SetPropertyBlock(block) end

---@param destination CS.Kiln.MaterialPropertyBlock
function CS.Kiln.Renderer:GetPropertyBlock(destination) end

--- The main thread's random numbers: seedable, and the same on every machine. Not for secrets.
---@class CS.Kiln.Rng: CS.System.Object
---@field State integer The generator's whole state; store it and assign it back to repeat a run of numbers.
---@field Value number From 0 to 1, both included.
---@field InsideUnitCircle CS.Kiln.Vector2
---@field InsideUnitSphere CS.Kiln.Vector3
---@field OnUnitCircle CS.Kiln.Vector2
---@field OnUnitSphere CS.Kiln.Vector3
---@field Rotation CS.Kiln.Quaternion Every orientation is equally likely.
CS.Kiln.Rng = {}

---@param seed integer
function CS.Kiln.Rng.Seed(seed) end

--- From `min` up to but not including `max`; min when they are equal.
---@param min integer
---@param max integer
---@return integer
---@overload fun(min: number, max: number): number
function CS.Kiln.Rng.Range(min, max) end

--- A node of the scene: a name, a `Transform` and any number of other components.
---@class CS.Kiln.SceneObject: CS.Kiln.EngineObject
---@overload fun(): CS.Kiln.SceneObject
---@overload fun(name: string): CS.Kiln.SceneObject
---@overload fun(name: string, ...: CS.System.Type): CS.Kiln.SceneObject
---@field Transform CS.Kiln.Transform The object's pose and place in the hierarchy; a `RectTransform` once the object is a UI rectangle.
---@field ActiveSelf boolean The object's own active flag, which `SceneObject.SetActive` sets; its ancestors may still keep it inactive.
---@field ActiveInHierarchy boolean True when this and all its ancestors are active, in a scene.
---@field Tag string A name for a kind of object, which `SceneObject.CompareTag` tests; `SceneObject.NoTag` at first.
---@field Layer integer One of the 32 `Layers`. Any other number is refused with a logged error.
---@field Scene any Null for a template.
---@field IsTemplate boolean True for the nodes of a loaded template, which never wake and only serve to be copied.
---@field NoTag string The tag of an object that has been given none.
CS.Kiln.SceneObject = {}

---@param tag string
---@return boolean
function CS.Kiln.SceneObject:CompareTag(tag) end

--- Activates or deactivates the object, and with it its subtree; its behaviours are enabled or disabled on the way.
---@param active boolean
function CS.Kiln.SceneObject:SetActive(active) end

--- Adds a component. On an active object it has woken, and is enabled, when this returns.
---@param type CS.System.Type
---@return CS.Kiln.Component
function CS.Kiln.SceneObject:AddComponent(type) end

--- Finds an active object by "a/b" path. With a leading "/" the path must begin at a root.
---@param path string
---@return CS.Kiln.SceneObject
function CS.Kiln.SceneObject.Find(path) end

---@param tag string
---@return CS.Kiln.SceneObject
function CS.Kiln.SceneObject.FindWithTag(tag) end

---@param tag string
---@return CS.Kiln.SceneObject[]
function CS.Kiln.SceneObject.FindAllWithTag(tag) end

---@param type CS.System.Type
---@return CS.Kiln.Component
---@overload fun(self: CS.Kiln.SceneObject, typeName: string): CS.Kiln.Component
function CS.Kiln.SceneObject:GetComponent(type) end

---@param type CS.System.Type
---@return CS.Kiln.Component[]
function CS.Kiln.SceneObject:GetComponents(type) end

---@param type CS.System.Type
---@param includeInactive? boolean
---@return CS.Kiln.Component
function CS.Kiln.SceneObject:GetComponentInChildren(type, includeInactive) end

--- The subtree's components of a type, in pre-order.
---@param type CS.System.Type
---@param includeInactive? boolean
---@return CS.Kiln.Component[]
function CS.Kiln.SceneObject:GetComponentsInChildren(type, includeInactive) end

---@param type CS.System.Type
---@param includeInactive? boolean
---@return CS.Kiln.Component
function CS.Kiln.SceneObject:GetComponentInParent(type, includeInactive) end

--- Calls the method of that name on each of this object's components that has one.
---@param method string
---@param argument? any
---@return boolean
function CS.Kiln.SceneObject:SendMessage(method, argument) end

--- Like `SceneObject.SendMessage`, for this object and its active descendants.
---@param method string
---@param argument? any
---@return boolean
function CS.Kiln.SceneObject:BroadcastMessage(method, argument) end

---@return CS.Kiln.SceneObject
function CS.Kiln.SceneObject:Instantiate() end

function CS.Kiln.SceneObject:Destroy() end

function CS.Kiln.SceneObject:DestroyEx() end

--- False for a template.
---@return boolean
function CS.Kiln.SceneObject:InScene() end

---@param layer integer
function CS.Kiln.SceneObject:SetLayerRecursively(layer) end

---@param tag string
function CS.Kiln.SceneObject:SetTagRecursively(tag) end

--- With `enable`, a behaviour is switched on too.
---@param type CS.System.Type
---@param enable? boolean
---@return CS.Kiln.Component
function CS.Kiln.SceneObject:GetOrAddComponent(type, enable) end

--- Gives a model the pose of another whose nodes have the same names, and switches its animator off.
---@param target CS.Kiln.SceneObject
function CS.Kiln.SceneObject:CopyProperty(target) end

---@return CS.Kiln.RectTransform
function CS.Kiln.SceneObject:GetComponent_RectTransform() end

---@return CS.Kiln.UI.Text
function CS.Kiln.SceneObject:GetComponent_Text() end

---@return CS.Kiln.UI.Image
function CS.Kiln.SceneObject:GetComponent_Image() end

---@return CS.Kiln.SpriteRenderer
function CS.Kiln.SceneObject:GetComponent_SpriteRenderer() end

---@return CS.Kiln.UI.Button
function CS.Kiln.SceneObject:GetComponent_Button() end

---@return CS.Kiln.UI.DistanceFieldText3D
function CS.Kiln.SceneObject:GetComponent_Txm() end

---@return CS.Kiln.UI.DistanceFieldText3D
function CS.Kiln.SceneObject:GetComponent_Inkplate() end

---@return CS.Kiln.Animator
function CS.Kiln.SceneObject:GetComponent_Animator() end

---@return CS.Kiln.SimpleAnimation
function CS.Kiln.SceneObject:GetComponent_Reelkit() end

---@return CS.UIEventTrigger
function CS.Kiln.SceneObject:GetComponent_UIEventTrigger() end

---@return any
function CS.Kiln.SceneObject:GetComponent_UIExtraData() end

---@return CS.Kiln.ParticleSystem
function CS.Kiln.SceneObject:GetComponent_ParticleSystem() end

---@return CS.CitySpaceManTrigger
function CS.Kiln.SceneObject:GetComponent_CitySpaceManTrigger() end

---@return CS.TouchObjectEventTrigger
function CS.Kiln.SceneObject:GetComponent_TouchObjectEventTrigger() end

---@return CS.SpriteMeshRenderer
function CS.Kiln.SceneObject:GetComponent_SpriteMeshRenderer() end

---@return CS.Kiln.MeshRenderer
function CS.Kiln.SceneObject:GetComponent_MeshRenderer() end

---@return integer
function CS.Kiln.SceneObject:GetComponent_UIExtraSound() end

--- Keeps the pose of a model's active nodes. One pose is kept at a time.
function CS.Kiln.SceneObject:CacheCurModel() end

--- Restores the kept pose, and forgets it.
function CS.Kiln.SceneObject:RecoverModel() end

---@param update boolean
function CS.Kiln.SceneObject:SetSkinMeshRenderUpdateOutScreen(update) end

---@param x number
---@param y number
---@param z number
function CS.Kiln.SceneObject:Set_position(x, y, z) end

---@return number x
---@return number y
---@return number z
function CS.Kiln.SceneObject:Get_position() end

---@param x number
---@param y number
---@param z number
function CS.Kiln.SceneObject:Set_localPosition(x, y, z) end

---@return number x
---@return number y
---@return number z
function CS.Kiln.SceneObject:Get_localPosition() end

---@param x number
---@param y number
---@param z number
function CS.Kiln.SceneObject:Set_localScale(x, y, z) end

---@return number x
---@return number y
---@return number z
function CS.Kiln.SceneObject:Get_localScale() end

---@param x number
---@param y number
---@param z number
function CS.Kiln.SceneObject:Set_eulerAngles(x, y, z) end

---@return number x
---@return number y
---@return number z
function CS.Kiln.SceneObject:Get_eulerAngles() end

---@param x number
---@param y number
---@param z number
function CS.Kiln.SceneObject:Set_localEulerAngles(x, y, z) end

---@return number x
---@return number y
---@return number z
function CS.Kiln.SceneObject:Get_localEulerAngles() end

---@param x number
---@param y number
---@param z number
function CS.Kiln.SceneObject:Set_forward(x, y, z) end

---@return number x
---@return number y
---@return number z
function CS.Kiln.SceneObject:Get_forward() end

---@param x number
---@param y number
---@param z number
---@param w number
function CS.Kiln.SceneObject:Set_rotation(x, y, z, w) end

---@return number x
---@return number y
---@return number z
---@return number w
function CS.Kiln.SceneObject:Get_rotation() end

---@param x number
---@param y number
---@param z number
---@param w number
function CS.Kiln.SceneObject:Set_localRotation(x, y, z, w) end

---@return number x
---@return number y
---@return number z
---@return number w
function CS.Kiln.SceneObject:Get_localRotation() end

---@param x number
---@param y number
---@param z number
---@param qx number
---@param qy number
---@param qz number
---@param qw number
function CS.Kiln.SceneObject:Set_positionAndRotation(x, y, z, qx, qy, qz, qw) end

function CS.Kiln.SceneObject:Reset_localPosition() end

--- To zero, not to one.
function CS.Kiln.SceneObject:Reset_localScale() end

function CS.Kiln.SceneObject:GameObjectCreatePool() end

---@return CS.Kiln.SceneObject
---@overload fun(self: CS.Kiln.SceneObject, parent: CS.Kiln.Transform): CS.Kiln.SceneObject
function CS.Kiln.SceneObject:GameObjectSpawn() end

function CS.Kiln.SceneObject:GameObjectRecycle() end

function CS.Kiln.SceneObject:GameObjectRecycleAll() end

--- The loaded scenes.
---@class CS.Kiln.Scenes: CS.System.Object
---@field Active any The scene that new objects are put in.
---@field Count integer
CS.Kiln.Scenes = {}

---@param index integer
---@return any
function CS.Kiln.Scenes.GetAt(index) end

---@param name string
---@return any
function CS.Kiln.Scenes.GetByName(name) end

---@param asset any
---@param mode? any
---@return any
function CS.Kiln.Scenes.Load(asset, mode) end

--- Loads a scene of an open bundle at the start of a later frame.
---@param name string
---@param mode? any
---@return any
function CS.Kiln.Scenes.LoadAsync(name, mode) end

---@param name string
---@return any
function CS.Kiln.Scenes.UnloadAsync(name) end

---
---@param operation "+"|"-"
---@param handler fun(arg1: any, arg2: any)
function CS.Kiln.Scenes.SceneLoaded(operation, handler) end

---
---@param operation "+"|"-"
---@param handler fun(obj: any)
function CS.Kiln.Scenes.SceneUnloaded(operation, handler) end

--- The area that the engine draws in, in pixels. The orientation and sleep settings are stored only.
---@class CS.Kiln.Screen: CS.System.Object
---@field Width integer
---@field Height integer
---@field Size CS.Kiln.Vector2
---@field SafeArea CS.Kiln.Rect The part that nothing covers, which on a desktop is all of it.
---@field Dpi number
---@field Orientation any
---@field AutorotateToPortrait boolean
---@field AutorotateToPortraitUpsideDown boolean
---@field AutorotateToLandscapeLeft boolean
---@field AutorotateToLandscapeRight boolean
---@field SleepTimeout integer Seconds, `Screen.NeverSleep` or `Screen.SystemSleepSetting`.
---@field NeverSleep integer
---@field SystemSleepSetting integer
CS.Kiln.Screen = {}

--- Asks the window for another size, which shows in a later frame.
---@param width integer
---@param height integer
function CS.Kiln.Screen.SetResolution(width, height) end

--- Raised at the start of the first frame that has the new size.
---@param operation "+"|"-"
---@param handler fun()
function CS.Kiln.Screen.Resized(operation, handler) end

--- A GLSL shader with its passes, and the global values and keywords that all shaders share.
---@class CS.Kiln.Shader: CS.Kiln.EngineObject
---@field GlobalMaximumLod integer Stored for tools; no shader here has simpler fallbacks to choose from.
---@field RenderQueue integer
---@field PassCount integer
---@field IsSupported boolean False once the shader has failed to compile.
CS.Kiln.Shader = {}

--- Finds a shader by name: the last loaded, a built-in one, or one in an open bundle.
---@param name string
---@return CS.Kiln.Shader
function CS.Kiln.Shader.Find(name) end

--- Reads a shader file. A faulty one is logged, and draws in magenta.
---@param text string
---@param path? string
---@return CS.Kiln.Shader
function CS.Kiln.Shader.Create(text, path) end

---@param name string
---@return integer
function CS.Kiln.Shader.PropertyToId(name) end

---@param keyword string
function CS.Kiln.Shader.EnableKeyword(keyword) end

---@param keyword string
function CS.Kiln.Shader.DisableKeyword(keyword) end

---@param keyword string
---@param enabled boolean
function CS.Kiln.Shader.SetKeyword(keyword, enabled) end

---@param keyword string
---@return boolean
function CS.Kiln.Shader.IsKeywordEnabled(keyword) end

---@param id integer
---@param value number
---@overload fun(name: string, value: number)
function CS.Kiln.Shader.SetGlobalFloat(id, value) end

---@param id integer
---@return number
---@overload fun(name: string): number
function CS.Kiln.Shader.GetGlobalFloat(id) end

---@param id integer
---@param value integer
---@overload fun(name: string, value: integer)
function CS.Kiln.Shader.SetGlobalInt(id, value) end

---@param id integer
---@return integer
---@overload fun(name: string): integer
function CS.Kiln.Shader.GetGlobalInt(id) end

---@param id integer
---@param value CS.Kiln.Vector4|table
---@overload fun(name: string, value: CS.Kiln.Vector4|table)
function CS.Kiln.Shader.SetGlobalVector(id, value) end

---@param id integer
---@return CS.Kiln.Vector4
---@overload fun(name: string): CS.Kiln.Vector4
function CS.Kiln.Shader.GetGlobalVector(id) end

---@param id integer
---@param value CS.Kiln.Color|table
---@overload fun(name: string, value: CS.Kiln.Color|table)
function CS.Kiln.Shader.SetGlobalColor(id, value) end

---@param id integer
---@return CS.Kiln.Color
---@overload fun(name: string): CS.Kiln.Color
function CS.Kiln.Shader.GetGlobalColor(id) end

---@param id integer
---@param value CS.Kiln.Texture
---@overload fun(name: string, value: CS.Kiln.Texture)
function CS.Kiln.Shader.SetGlobalTexture(id, value) end

---@param id integer
---@return CS.Kiln.Texture
---@overload fun(name: string): CS.Kiln.Texture
function CS.Kiln.Shader.GetGlobalTexture(id) end

---@param id integer
---@param value CS.Kiln.Matrix4x4|table
---@overload fun(name: string, value: CS.Kiln.Matrix4x4|table)
function CS.Kiln.Shader.SetGlobalMatrix(id, value) end

---@param id integer
---@return CS.Kiln.Matrix4x4
---@overload fun(name: string): CS.Kiln.Matrix4x4
function CS.Kiln.Shader.GetGlobalMatrix(id) end

---@param id integer
---@param value number[]
---@overload fun(name: string, value: number[])
function CS.Kiln.Shader.SetGlobalFloatArray(id, value) end

---@param id integer
---@return number[]
---@overload fun(name: string): number[]
function CS.Kiln.Shader.GetGlobalFloatArray(id) end

---@param id integer
---@param value (CS.Kiln.Vector4|table)[]
---@overload fun(name: string, value: (CS.Kiln.Vector4|table)[])
function CS.Kiln.Shader.SetGlobalVectorArray(id, value) end

--- Plays clips by name, one at a time or fading from one to the next. Commands for a name that it lacks do nothing.
---@class CS.Kiln.SimpleAnimation: CS.Kiln.AnimationPlayer
---@overload fun(): CS.Kiln.SimpleAnimation
---@field IsAnyPlaying boolean
---@field DefaultStateName string The name of the state that `SimpleAnimation.Clip` gets, unless one of the states already plays that clip.
---@field Clip CS.Kiln.AnimationClip The default clip; without it the first state is the default.
---@field States any
---@field PlayAutomatically boolean Plays the default state whenever the component is enabled with nothing playing.
CS.Kiln.SimpleAnimation = {}

---@param stateNameToId integer
---@return CS.Kiln.SimpleAnimationState
---@overload fun(self: CS.Kiln.SimpleAnimation, name: string): CS.Kiln.SimpleAnimationState
function CS.Kiln.SimpleAnimation:GetState(stateNameToId) end

---@param stateNameId integer
---@return boolean
---@overload fun(self: CS.Kiln.SimpleAnimation, name: string): boolean
function CS.Kiln.SimpleAnimation:HasState(stateNameId) end

---@param stateNameToId integer
---@return boolean
---@overload fun(self: CS.Kiln.SimpleAnimation, name: string): boolean
function CS.Kiln.SimpleAnimation:IsPlaying(stateNameToId) end

---@param stateNameId integer
---@return number
---@overload fun(self: CS.Kiln.SimpleAnimation, name: string): number
function CS.Kiln.SimpleAnimation:GetClipLength(stateNameId) end

---@param stateNameId integer
---@return number
---@overload fun(self: CS.Kiln.SimpleAnimation, name: string): number
function CS.Kiln.SimpleAnimation:GetClipTime(stateNameId) end

---@param stateNameId integer
---@param speed number
---@overload fun(self: CS.Kiln.SimpleAnimation, name: string, speed: number)
function CS.Kiln.SimpleAnimation:SetStateSpeed(stateNameId, speed) end

---@param stateNameId integer
---@param time number
---@overload fun(self: CS.Kiln.SimpleAnimation, name: string, time: number)
function CS.Kiln.SimpleAnimation:SetStateTime(stateNameId, time) end

--- Adds a state, in place of any of the same name.
---@param clip CS.Kiln.AnimationClip
---@param name? string
---@return CS.Kiln.SimpleAnimationState
function CS.Kiln.SimpleAnimation:AddClip(clip, name) end

---@param name string
function CS.Kiln.SimpleAnimation:RemoveState(name) end

---@return boolean
---@overload fun(self: CS.Kiln.SimpleAnimation, stateNameToId: integer): boolean
---@overload fun(self: CS.Kiln.SimpleAnimation, name: string): boolean
function CS.Kiln.SimpleAnimation:Play() end

---@param stateNameId integer
---@param fadeLength number
---@overload fun(self: CS.Kiln.SimpleAnimation, name: string, fadeLength: number): boolean
function CS.Kiln.SimpleAnimation:CrossFade(stateNameId, fadeLength) end

---@param stateNameToId integer
---@overload fun(self: CS.Kiln.SimpleAnimation, name: string, mode?: CS.Kiln.QueueMode|integer|string): boolean
function CS.Kiln.SimpleAnimation:PlayQueued(stateNameToId) end

---@param stateNameId integer
---@param fadeLength number
---@param queueMode CS.Kiln.QueueMode|integer|string
---@overload fun(self: CS.Kiln.SimpleAnimation, name: string, fadeLength: number, mode?: CS.Kiln.QueueMode|integer|string): boolean
function CS.Kiln.SimpleAnimation:CrossFadeQueued(stateNameId, fadeLength, queueMode) end

---@overload fun(self: CS.Kiln.SimpleAnimation, stateNameToId: integer)
---@overload fun(self: CS.Kiln.SimpleAnimation, name: string)
function CS.Kiln.SimpleAnimation:Rewind() end

--- Stops and rewinds every state; the object keeps its pose.
---@overload fun(self: CS.Kiln.SimpleAnimation, name: string)
function CS.Kiln.SimpleAnimation:Stop() end

--- Poses the object now, without moving time on.
function CS.Kiln.SimpleAnimation:Sample() end

---@param name string
---@return CS.Kiln.SimpleAnimationState
function CS.Kiln.SimpleAnimation:get_Item(name) end

--- A named clip of a `SimpleAnimation`, with its own time and speed.
---@class CS.Kiln.SimpleAnimationState: CS.System.Object
---@overload fun(): CS.Kiln.SimpleAnimationState
---@field Name string The clip's name unless set.
---@field Length number
---@field IsPlaying boolean
---@field Weight number The state's share of the pose, 0 to 1.
---@field WrapMode CS.Kiln.WrapMode The clip's wrap mode unless set.
---@field Time number Seconds played; it keeps growing while a clip loops.
---@field NormalizedTime number
---@field Clip CS.Kiln.AnimationClip
---@field Speed number
CS.Kiln.SimpleAnimationState = {}

--- Draws a mesh bent by bones. It is posed on the processor, once in each frame in which it is seen, so any shader serves.
---@class CS.Kiln.SkinnedMeshRenderer: CS.Kiln.Renderer
---@overload fun(): CS.Kiln.SkinnedMeshRenderer
---@field UpdateWhenOffscreen boolean Stored only: bones are posed whether or not the mesh is seen.
---@field SharedMesh any
---@field Bones CS.Kiln.Transform[] In the order of the mesh's bind poses.
---@field LocalBounds CS.Kiln.Bounds A box in the object's space that holds every pose. While empty, the mesh's own box doubled is taken.
CS.Kiln.SkinnedMeshRenderer = {}

--- Writes the current pose, relative to the object's position and rotation; its scale is baked in.
---@param destination any
function CS.Kiln.SkinnedMeshRenderer:BakeMesh(destination) end

--- The axes that a movement is measured along.
---@class CS.Kiln.Space: CS.System.ValueType
---@field World CS.Kiln.Space
---@field Self CS.Kiln.Space
---@field __CastFrom fun(x: integer|string): CS.Kiln.Space
CS.Kiln.Space = {}

--- A collider in the shape of a sphere; it grows with the largest of its object's scales.
---@class CS.Kiln.SphereCollider: CS.Kiln.Collider
---@overload fun(): CS.Kiln.SphereCollider
---@field Radius number
CS.Kiln.SphereCollider = {}

--- A rectangle of a texture with a pivot, a size in world units and a border for slicing.
---@class CS.Kiln.Sprite: CS.Kiln.EngineObject
---@field Texture CS.Kiln.Texture2D The sprite's own picture, or its atlas once that is bound.
---@field Rect CS.Kiln.Rect In pixels of the original picture.
---@field TextureRect CS.Kiln.Rect Where the sprite lies in `Sprite.Texture`, in pixels.
---@field Pivot CS.Kiln.Vector2 In pixels from the rectangle's bottom left.
---@field Border CS.Kiln.Vector4 Left, bottom, right and top, in pixels.
---@field PixelsPerUnit number
---@field Bounds CS.Kiln.Bounds
---@field IsPacked boolean
---@field Vertices CS.Kiln.Vector2[] The corners of the sprite's own mesh, in units from the pivot.
---@field Uv CS.Kiln.Vector2[]
---@field Triangles integer[]
---@field OuterUv CS.Kiln.Vector4 Texture coordinates of the whole sprite: least u, least v, greatest u, greatest v.
---@field InnerUv CS.Kiln.Vector4 Texture coordinates of what lies within the border, ordered as `Sprite.OuterUv`.
---@field DefaultPixelsPerUnit number
CS.Kiln.Sprite = {}

--- The pivot is a fraction of the rectangle.
---@param texture CS.Kiln.Texture2D
---@param rect CS.Kiln.Rect|table
---@param pivot CS.Kiln.Vector2|table
---@param pixelsPerUnit? number
---@return CS.Kiln.Sprite
---@overload fun(texture: CS.Kiln.Texture2D, rect: CS.Kiln.Rect|table, pivot: CS.Kiln.Vector2|table, pixelsPerUnit: number, border: CS.Kiln.Vector4|table): CS.Kiln.Sprite
function CS.Kiln.Sprite.Create(texture, rect, pivot, pixelsPerUnit) end

--- Replaces the rectangle by a tighter mesh, its corners in pixels from the rectangle's bottom left.
---@param vertices (CS.Kiln.Vector2|table)[]
---@param triangles integer[]
function CS.Kiln.Sprite:OverrideGeometry(vertices, triangles) end

--- Many pictures in one texture. A sprite that names an atlas moves into it once the atlas is registered.
---@class CS.Kiln.SpriteAtlas: CS.Kiln.EngineObject
---@field Texture CS.Kiln.Texture2D
---@field SpriteCount integer
CS.Kiln.SpriteAtlas = {}

---@param name string
---@return CS.Kiln.Sprite
function CS.Kiln.SpriteAtlas:GetSprite(name) end

---@return CS.Kiln.Sprite[]
function CS.Kiln.SpriteAtlas:GetSprites() end

--- A loaded sprite needs the atlas of this name. Hand it to the callback, at once or later; null gives up.
---@param operation "+"|"-"
---@param handler fun(arg1: string, arg2: fun(obj: CS.Kiln.SpriteAtlas))
function CS.Kiln.SpriteAtlas.Requested(operation, handler) end

--- An atlas was handed over, and the sprites that waited for it have moved in.
---@param operation "+"|"-"
---@param handler fun(obj: CS.Kiln.SpriteAtlas)
function CS.Kiln.SpriteAtlas.Registered(operation, handler) end

--- Draws a sprite in its object's xy plane.
---@class CS.Kiln.SpriteRenderer: CS.Kiln.Renderer
---@overload fun(): CS.Kiln.SpriteRenderer
---@field Sprite CS.Kiln.Sprite
---@field Color CS.Kiln.Color
---@field FlipX boolean
---@field FlipY boolean
---@field DrawMode any
---@field MaskInteraction any
---@field Size CS.Kiln.Vector2 The size at which a sliced or tiled sprite is drawn; the sprite's own until it is set.
CS.Kiln.SpriteRenderer = {}

---@param r number
---@param g number
---@param b number
---@param a number
function CS.Kiln.SpriteRenderer:Set_color(r, g, b, a) end

---@return number r
---@return number g
---@return number b
---@return number a
function CS.Kiln.SpriteRenderer:Get_color() end

---@param r number
function CS.Kiln.SpriteRenderer:Set_color_r(r) end

---@return number
function CS.Kiln.SpriteRenderer:Get_color_r() end

---@param g number
function CS.Kiln.SpriteRenderer:Set_color_g(g) end

---@return number
function CS.Kiln.SpriteRenderer:Get_color_g() end

---@param b number
function CS.Kiln.SpriteRenderer:Set_color_b(b) end

---@return number
function CS.Kiln.SpriteRenderer:Get_color_b() end

---@param a number
function CS.Kiln.SpriteRenderer:Set_color_a(a) end

---@return number
function CS.Kiln.SpriteRenderer:Get_color_a() end

---@param x number
---@param y number
function CS.Kiln.SpriteRenderer:Set_size(x, y) end

---@return number x
---@return number y
function CS.Kiln.SpriteRenderer:Get_size() end

---@param spritePathId integer
---@param defaultSprite? string
---@overload fun(self: CS.Kiln.SpriteRenderer, spritePath: string, defaultSprite?: string)
function CS.Kiln.SpriteRenderer:LoadSprite(spritePathId, defaultSprite) end

---@param end_ CS.Kiln.Color|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.SpriteRenderer:TweenColor(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.SpriteRenderer:TweenAlpha(end_, duration) end

---@param end_ CS.Kiln.Color|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.SpriteRenderer:BlendColor(end_, duration) end

--- A file's content, as text or as bytes.
---@class CS.Kiln.TextAsset: CS.Kiln.EngineObject
---@overload fun(text: string): CS.Kiln.TextAsset
---@overload fun(bytes: string): CS.Kiln.TextAsset
---@field Text string Read as UTF-8, without a byte-order mark.
---@field Bytes string A copy that the caller may change.
---@field Length integer
---@field Address integer Where the bytes lie; it holds for as long as the asset is referred to.
CS.Kiln.TextAsset = {}

--- The characters between "<link=id>" and its closing tag.
---@class CS.Kiln.TextLink: CS.System.ValueType
---@overload fun(Id: string, Start: integer, End: integer): CS.Kiln.TextLink
---@overload fun(): CS.Kiln.TextLink
---@field Id string
---@field Start integer
---@field End integer
CS.Kiln.TextLink = {}

---@return string
function CS.Kiln.TextLink:ToString() end

---@return integer
function CS.Kiln.TextLink:GetHashCode() end

---@param obj any
---@return boolean
---@overload fun(self: CS.Kiln.TextLink, other: CS.Kiln.TextLink|table): boolean
function CS.Kiln.TextLink:Equals(obj) end

---@return string Id
---@return integer Start
---@return integer End
function CS.Kiln.TextLink:Deconstruct() end

--- A picture that shaders can sample.
---@class CS.Kiln.Texture: CS.Kiln.EngineObject
---@field Width integer
---@field Height integer
---@field FilterMode any
---@field WrapMode any
---@field TexelSize CS.Kiln.Vector2
CS.Kiln.Texture = {}

--- A picture held in memory, its rows from the bottom up. Changes are drawn after `Texture2D.Apply`.
---@class CS.Kiln.Texture2D: CS.Kiln.Texture
---@overload fun(width: integer, height: integer): CS.Kiln.Texture2D
---@overload fun(width: integer, height: integer, format: any, mipMaps?: boolean): CS.Kiln.Texture2D
---@field White CS.Kiln.Texture2D
---@field Black CS.Kiln.Texture2D
---@field Format any Single-channel formats take a byte a texel and `TextureFormat.RgbaFloat` sixteen. All others take four, and the format is only a tag.
---@field IsReadable boolean
---@field MaxSize integer
CS.Kiln.Texture2D = {}

--- Decodes a PNG or JPEG file; null when it is neither. A float picture must be a multiple of four texels wide.
---@param file string
---@param format? any
---@param mipMaps? boolean
---@return CS.Kiln.Texture2D
function CS.Kiln.Texture2D.FromImage(file, format, mipMaps) end

--- Replaces size and content by those of a PNG or JPEG file; false, and no change, when it is neither.
---@param file string
---@param makeUnreadable? boolean
---@return boolean
function CS.Kiln.Texture2D:LoadImage(file, makeUnreadable) end

--- Changes the size and clears the content.
---@param width integer
---@param height integer
function CS.Kiln.Texture2D:Reinitialize(width, height) end

---@param data string
function CS.Kiln.Texture2D:LoadRawData(data) end

---@param x integer
---@param y integer
---@return CS.Kiln.Color
function CS.Kiln.Texture2D:GetPixel(x, y) end

---@param x integer
---@param y integer
---@param color CS.Kiln.Color|table
function CS.Kiln.Texture2D:SetPixel(x, y, color) end

---@return CS.Kiln.Color32[]
function CS.Kiln.Texture2D:GetPixels32() end

---@return CS.Kiln.Color[]
function CS.Kiln.Texture2D:GetPixels() end

---@param pixels (CS.Kiln.Color32|table)[]
function CS.Kiln.Texture2D:SetPixels32(pixels) end

---@param pixels (CS.Kiln.Color|table)[]
function CS.Kiln.Texture2D:SetPixels(pixels) end

---@overload fun(self: CS.Kiln.Texture2D, makeUnreadable: boolean)
function CS.Kiln.Texture2D:Apply() end

---@return string
function CS.Kiln.Texture2D:EncodeToPng() end

---@param quality? integer
---@return string
function CS.Kiln.Texture2D:EncodeToJpeg(quality) end

--- The engine's clocks, in seconds. All follow the `IClock` that the engine was started with.
---@class CS.Kiln.Time: CS.System.Object
---@field DeltaTime number The scaled length of this frame, which may be 0; in a fixed step, the step's.
---@field UnscaledDeltaTime number The real time since the last frame began. Never 0.
---@field ScaledTime number The scaled time at the start of this frame.
---@field UnscaledTime number The real time at the start of this frame.
---@field RealTime number The real time since the engine started, as of this call.
---@field ExactScaledTime number Seconds of scaled time at the start of this frame, in double precision, which a long session needs.
---@field ExactRealTime number Seconds of real time since the engine started, as of this call, in double precision.
---@field FrameCount integer 0 before the first frame.
---@field TimeScale number The speed of scaled time, from the next frame on, from 0 to 100. At 0 it stands still and frames go on.
---@field UtcNow any The wall clock. Any thread may read it.
---@field LocalNow any The wall clock in the machine's time zone.
---@field FixedDeltaTime number The length of a fixed step in scaled time.
---@field MaximumDeltaTime number A longer frame counts as this long, so that a stall does not throw the simulation.
CS.Kiln.Time = {}

--- One finger in one frame. Positions are pixels from the bottom left of the screen.
---@class CS.Kiln.Touch: CS.System.ValueType
---@overload fun(FingerId: integer, Position: CS.Kiln.Vector2|table, DeltaPosition: CS.Kiln.Vector2|table, Phase: CS.Kiln.TouchPhase|integer|string, Source: any): CS.Kiln.Touch
---@overload fun(): CS.Kiln.Touch
---@field FingerId integer
---@field Position CS.Kiln.Vector2
---@field DeltaPosition CS.Kiln.Vector2
---@field Phase CS.Kiln.TouchPhase
---@field Source any
---@field IsOver boolean True in the touch's last frame.
CS.Kiln.Touch = {}

---@return string
function CS.Kiln.Touch:ToString() end

---@return integer
function CS.Kiln.Touch:GetHashCode() end

---@param obj any
---@return boolean
---@overload fun(self: CS.Kiln.Touch, other: CS.Kiln.Touch|table): boolean
function CS.Kiln.Touch:Equals(obj) end

---@return integer FingerId
---@return CS.Kiln.Vector2 Position
---@return CS.Kiln.Vector2 DeltaPosition
---@return CS.Kiln.TouchPhase Phase
---@return any Source
function CS.Kiln.Touch:Deconstruct() end

--- What a touch did in this frame.
---@class CS.Kiln.TouchPhase: CS.System.ValueType
---@field Began CS.Kiln.TouchPhase
---@field Moved CS.Kiln.TouchPhase
---@field Stationary CS.Kiln.TouchPhase
---@field Ended CS.Kiln.TouchPhase
---@field Canceled CS.Kiln.TouchPhase
---@field __CastFrom fun(x: integer|string): CS.Kiln.TouchPhase
CS.Kiln.TouchPhase = {}

--- A scene object's pose, and its place in the hierarchy.
---@class CS.Kiln.Transform: CS.Kiln.Component
---@field LocalPosition CS.Kiln.Vector3 The position in the parent's space, in its units; the world's for a root.
---@field LocalRotation CS.Kiln.Quaternion The rotation relative to the parent. It is kept normalised.
---@field LocalScale CS.Kiln.Vector3 The scale along the parent's axes; (1, 1, 1) at first.
---@field LocalEulerAngles CS.Kiln.Vector3 The local rotation as angles in degrees, as `Quaternion.Euler` reads them.
---@field Position CS.Kiln.Vector3 The position in the world. Setting it moves the object within its parent.
---@field Rotation CS.Kiln.Quaternion The rotation in the world.
---@field EulerAngles CS.Kiln.Vector3 The rotation in the world as angles in degrees, as `Quaternion.Euler` reads them.
---@field LossyScale CS.Kiln.Vector3 The world scale along this object's own axes. It leaves out the skew that a rotated child of a stretched parent has.
---@field Right CS.Kiln.Vector3 The object's own x axis in the world, of length 1. Setting it turns the object the shortest way.
---@field Up CS.Kiln.Vector3 The object's own y axis in the world, of length 1. Setting it turns the object the shortest way.
---@field Forward CS.Kiln.Vector3 The object's own z axis in the world, of length 1. Setting it turns the object to look that way, y up.
---@field LocalToWorldMatrix CS.Kiln.Matrix4x4 Takes a point of the object's own space to the world.
---@field WorldToLocalMatrix CS.Kiln.Matrix4x4 Takes a point of the world to the object's own space.
---@field HasChanged boolean Set by every change of the world pose. Whoever wants to notice the next one clears it.
---@field Parent CS.Kiln.Transform Setting it keeps the world pose.
---@field Root CS.Kiln.Transform
---@field ChildCount integer
CS.Kiln.Transform = {}

---@param position CS.Kiln.Vector3|table
---@param rotation CS.Kiln.Quaternion|table
function CS.Kiln.Transform:SetPositionAndRotation(position, rotation) end

---@param x number
---@param y number
---@param z number
---@param space? CS.Kiln.Space|integer|string
---@overload fun(self: CS.Kiln.Transform, offset: CS.Kiln.Vector3|table, space?: CS.Kiln.Space|integer|string)
function CS.Kiln.Transform:Translate(x, y, z, space) end

---@param x number
---@param y number
---@param z number
---@param space? CS.Kiln.Space|integer|string
---@overload fun(self: CS.Kiln.Transform, eulerAngles: CS.Kiln.Vector3|table, space?: CS.Kiln.Space|integer|string)
---@overload fun(self: CS.Kiln.Transform, axis: CS.Kiln.Vector3|table, angle: number, space?: CS.Kiln.Space|integer|string)
function CS.Kiln.Transform:Rotate(x, y, z, space) end

--- Orbits a world point, turning with the orbit.
---@param point CS.Kiln.Vector3|table
---@param axis CS.Kiln.Vector3|table
---@param angle number
function CS.Kiln.Transform:RotateAround(point, axis, angle) end

---@param target CS.Kiln.Transform
---@overload fun(self: CS.Kiln.Transform, point: CS.Kiln.Vector3|table)
---@overload fun(self: CS.Kiln.Transform, point: CS.Kiln.Vector3|table, up: CS.Kiln.Vector3|table)
function CS.Kiln.Transform:LookAt(target) end

--- A point of the object's own space in the world: moved, turned and scaled.
---@param point CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Transform:TransformPoint(point) end

--- A vector of the object's own space in the world: turned and scaled, not moved.
---@param vector CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Transform:TransformVector(vector) end

--- A direction of the object's own space in the world: only turned, so its length stays.
---@param direction CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Transform:TransformDirection(direction) end

---@param point CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Transform:InverseTransformPoint(point) end

---@param vector CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Transform:InverseTransformVector(vector) end

--- A direction of the world in the object's own space: only turned, so its length stays.
---@param direction CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Transform:InverseTransformDirection(direction) end

---@param index integer
---@return CS.Kiln.Transform
function CS.Kiln.Transform:GetChild(index) end

--- Becomes the last child of `parent`, or a root when that is null.
---@param parent CS.Kiln.Transform
---@param keepWorldPose? boolean
function CS.Kiln.Transform:SetParent(parent, keepWorldPose) end

--- True for `ancestor` itself too.
---@param ancestor CS.Kiln.Transform
---@return boolean
function CS.Kiln.Transform:IsChildOf(ancestor) end

---@return integer
function CS.Kiln.Transform:GetSiblingIndex() end

--- An index outside the siblings means the last place.
---@param index integer
function CS.Kiln.Transform:SetSiblingIndex(index) end

function CS.Kiln.Transform:SetAsFirstSibling() end

function CS.Kiln.Transform:SetAsLastSibling() end

function CS.Kiln.Transform:DetachChildren() end

---@param pathToId integer
---@return CS.Kiln.Transform
---@overload fun(self: CS.Kiln.Transform, path: string): CS.Kiln.Transform
function CS.Kiln.Transform:Find(pathToId) end

---@return any
function CS.Kiln.Transform:GetEnumerator() end

--- The names from the root down to the node, joined by "/".
---@return string
function CS.Kiln.Transform:GetFullPath() end

--- Keeps the first child; screens rely on that.
function CS.Kiln.Transform:DeleteAllChildNodes() end

--- The descendant that the path names, else the direct child of that name, else a new child of that name: so a name that no path reaches ("a/b" with no "a", or "..") is asked for twice and made once, and the parent itself is never the answer.
---@param childName string
---@return CS.Kiln.Transform
---@overload fun(self: CS.Kiln.Transform, childName: string, position: CS.Kiln.Vector3|table, roll: CS.Kiln.Vector3|table): CS.Kiln.Transform
---@overload fun(self: CS.Kiln.Transform, childName: string, position: CS.Kiln.Vector3|table, rotation: CS.Kiln.Quaternion|table): CS.Kiln.Transform
function CS.Kiln.Transform:GetOrAddTransform(childName) end

--- Whether one node sees another at eye height. What is tagged "RayPass" is looked through, unless that is ignored.
---@param target CS.Kiln.Transform
---@param ignoreRayPass? boolean
---@return boolean
function CS.Kiln.Transform:Raycast(target, ignoreRayPass) end

---@return CS.Kiln.RectTransform
function CS.Kiln.Transform:GetComponent_RectTransform() end

---@param pathId integer
---@return CS.Kiln.RectTransform
---@overload fun(self: CS.Kiln.Transform, path: string): CS.Kiln.RectTransform
function CS.Kiln.Transform:FindAndGet_RectTransform(pathId) end

---@return CS.Kiln.UI.Text
function CS.Kiln.Transform:GetComponent_Text() end

---@param pathId integer
---@return CS.Kiln.UI.Text
---@overload fun(self: CS.Kiln.Transform, path: string): CS.Kiln.UI.Text
function CS.Kiln.Transform:FindAndGet_Text(pathId) end

---@return CS.Kiln.UI.Image
function CS.Kiln.Transform:GetComponent_Image() end

---@param pathId integer
---@return CS.Kiln.UI.Image
---@overload fun(self: CS.Kiln.Transform, path: string): CS.Kiln.UI.Image
function CS.Kiln.Transform:FindAndGet_Image(pathId) end

---@return CS.Kiln.SpriteRenderer
function CS.Kiln.Transform:GetComponent_SpriteRenderer() end

---@param pathId integer
---@return CS.Kiln.SpriteRenderer
---@overload fun(self: CS.Kiln.Transform, path: string): CS.Kiln.SpriteRenderer
function CS.Kiln.Transform:FindAndGet_SpriteRenderer(pathId) end

---@return CS.Kiln.UI.Button
function CS.Kiln.Transform:GetComponent_Button() end

---@param pathId integer
---@return CS.Kiln.UI.Button
---@overload fun(self: CS.Kiln.Transform, path: string): CS.Kiln.UI.Button
function CS.Kiln.Transform:FindAndGet_Button(pathId) end

---@return CS.Kiln.UI.DistanceFieldText3D
function CS.Kiln.Transform:GetComponent_Txm() end

---@param pathId integer
---@return CS.Kiln.UI.DistanceFieldText3D
---@overload fun(self: CS.Kiln.Transform, path: string): CS.Kiln.UI.DistanceFieldText3D
function CS.Kiln.Transform:FindAndGet_Txm(pathId) end

---@return CS.Kiln.UI.DistanceFieldText3D
function CS.Kiln.Transform:GetComponent_Inkplate() end

---@param pathId integer
---@return CS.Kiln.UI.DistanceFieldText3D
---@overload fun(self: CS.Kiln.Transform, path: string): CS.Kiln.UI.DistanceFieldText3D
function CS.Kiln.Transform:FindAndGet_Inkplate(pathId) end

---@return CS.Kiln.Animator
function CS.Kiln.Transform:GetComponent_Animator() end

---@param pathId integer
---@return CS.Kiln.Animator
---@overload fun(self: CS.Kiln.Transform, path: string): CS.Kiln.Animator
function CS.Kiln.Transform:FindAndGet_Animator(pathId) end

---@return CS.Kiln.SimpleAnimation
function CS.Kiln.Transform:GetComponent_Reelkit() end

---@param pathId integer
---@return CS.Kiln.SimpleAnimation
---@overload fun(self: CS.Kiln.Transform, path: string): CS.Kiln.SimpleAnimation
function CS.Kiln.Transform:FindAndGet_Reelkit(pathId) end

---@return CS.UIEventTrigger
function CS.Kiln.Transform:GetComponent_UIEventTrigger() end

---@return any
function CS.Kiln.Transform:GetComponent_UIExtraData() end

---@return CS.Kiln.ParticleSystem
function CS.Kiln.Transform:GetComponent_ParticleSystem() end

---@return CS.CitySpaceManTrigger
function CS.Kiln.Transform:GetComponent_CitySpaceManTrigger() end

---@return CS.TouchObjectEventTrigger
function CS.Kiln.Transform:GetComponent_TouchObjectEventTrigger() end

---@return CS.SpriteMeshRenderer
function CS.Kiln.Transform:GetComponent_SpriteMeshRenderer() end

---@return CS.Kiln.MeshRenderer
function CS.Kiln.Transform:GetComponent_MeshRenderer() end

--- The sound id of the object's `UIExtraData`, or 0.
---@return integer
function CS.Kiln.Transform:GetComponent_UIExtraSound() end

---@param path string
---@param type CS.System.Type
---@return CS.Kiln.Component
function CS.Kiln.Transform:FindAndGetComponent(path, type) end

---@param value number
function CS.Kiln.Transform:SetPositionX(value) end

---@param value number
function CS.Kiln.Transform:SetPositionY(value) end

---@param value number
function CS.Kiln.Transform:SetPositionZ(value) end

---@param delta number
function CS.Kiln.Transform:AddPositionX(delta) end

---@param delta number
function CS.Kiln.Transform:AddPositionY(delta) end

---@param delta number
function CS.Kiln.Transform:AddPositionZ(delta) end

---@param value number
function CS.Kiln.Transform:SetLocalPositionX(value) end

---@param value number
function CS.Kiln.Transform:SetLocalPositionY(value) end

---@param value number
function CS.Kiln.Transform:SetLocalPositionZ(value) end

---@param delta number
function CS.Kiln.Transform:AddLocalPositionX(delta) end

---@param delta number
function CS.Kiln.Transform:AddLocalPositionY(delta) end

---@param delta number
function CS.Kiln.Transform:AddLocalPositionZ(delta) end

---@param value number
function CS.Kiln.Transform:SetLocalScaleX(value) end

---@param value number
function CS.Kiln.Transform:SetLocalScaleY(value) end

---@param value number
function CS.Kiln.Transform:SetLocalScaleZ(value) end

---@param delta number
function CS.Kiln.Transform:AddLocalScaleX(delta) end

---@param delta number
function CS.Kiln.Transform:AddLocalScaleY(delta) end

---@param delta number
function CS.Kiln.Transform:AddLocalScaleZ(delta) end

--- The first node of that name, in pre-order from the root itself.
---@param childName string
---@param includeInVisible? boolean
---@return CS.Kiln.Transform
function CS.Kiln.Transform:FindChildEx(childName, includeInVisible) end

---@param childNameId integer
---@param includeInVisible? boolean
---@return CS.Kiln.Transform
function CS.Kiln.Transform:FindChildIdEx(childNameId, includeInVisible) end

---@param x number
---@param y number
---@param z number
function CS.Kiln.Transform:Set_position(x, y, z) end

---@return number x
---@return number y
---@return number z
function CS.Kiln.Transform:Get_position() end

---@param x number
---@param y number
---@param z number
function CS.Kiln.Transform:Set_localPosition(x, y, z) end

---@return number x
---@return number y
---@return number z
function CS.Kiln.Transform:Get_localPosition() end

---@param x number
---@param y number
---@param z number
function CS.Kiln.Transform:Set_localScale(x, y, z) end

---@return number x
---@return number y
---@return number z
function CS.Kiln.Transform:Get_localScale() end

---@param x number
---@param y number
---@param z number
function CS.Kiln.Transform:Set_eulerAngles(x, y, z) end

---@return number x
---@return number y
---@return number z
function CS.Kiln.Transform:Get_eulerAngles() end

---@param x number
---@param y number
---@param z number
function CS.Kiln.Transform:Set_localEulerAngles(x, y, z) end

---@return number x
---@return number y
---@return number z
function CS.Kiln.Transform:Get_localEulerAngles() end

---@param x number
---@param y number
---@param z number
function CS.Kiln.Transform:Set_forward(x, y, z) end

---@return number x
---@return number y
---@return number z
function CS.Kiln.Transform:Get_forward() end

---@param x number
---@param y number
---@param z number
---@param w number
function CS.Kiln.Transform:Set_rotation(x, y, z, w) end

---@return number x
---@return number y
---@return number z
---@return number w
function CS.Kiln.Transform:Get_rotation() end

---@param x number
---@param y number
---@param z number
---@param w number
function CS.Kiln.Transform:Set_localRotation(x, y, z, w) end

---@return number x
---@return number y
---@return number z
---@return number w
function CS.Kiln.Transform:Get_localRotation() end

---@param x number
---@param y number
---@param z number
---@param qx number
---@param qy number
---@param qz number
---@param qw number
function CS.Kiln.Transform:Set_positionAndRotation(x, y, z, qx, qy, qz, qw) end

function CS.Kiln.Transform:Reset_localPosition() end

--- To zero, not to one.
function CS.Kiln.Transform:Reset_localScale() end

---@return number x
---@return number y
---@return number z
function CS.Kiln.Transform:Get_lossyScale() end

---@param x number
function CS.Kiln.Transform:Set_positionX(x) end

---@param y number
function CS.Kiln.Transform:Set_positionY(y) end

---@param z number
function CS.Kiln.Transform:Set_positionZ(z) end

---@param end_ CS.Kiln.Vector3|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:TweenPosition(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:TweenPositionX(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:TweenPositionY(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:TweenPositionZ(end_, duration) end

---@param end_ CS.Kiln.Vector3|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:TweenLocalPosition(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:TweenLocalPositionX(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:TweenLocalPositionY(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:TweenLocalPositionZ(end_, duration) end

---@param end_ CS.Kiln.Vector3|table
---@param duration number
---@param mode? CS.Kiln.Tweening.RotateMode|integer|string
---@return any
function CS.Kiln.Transform:TweenEulerAngles(end_, duration, mode) end

---@param end_ CS.Kiln.Quaternion|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:TweenRotation(end_, duration) end

---@param end_ CS.Kiln.Vector3|table
---@param duration number
---@param mode? CS.Kiln.Tweening.RotateMode|integer|string
---@return any
function CS.Kiln.Transform:TweenLocalEulerAngles(end_, duration, mode) end

---@param end_ CS.Kiln.Quaternion|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:TweenLocalRotation(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
---@overload fun(self: CS.Kiln.Transform, end_: CS.Kiln.Vector3|table, duration: number): CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:TweenScale(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:TweenScaleX(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:TweenScaleY(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:TweenScaleZ(end_, duration) end

---@param point CS.Kiln.Vector3|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:TweenLookAt(point, duration) end

---@param punch CS.Kiln.Vector3|table
---@param duration number
---@param vibrato? integer
---@param elasticity? number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:PunchPosition(punch, duration, vibrato, elasticity) end

---@param punch CS.Kiln.Vector3|table
---@param duration number
---@param vibrato? integer
---@param elasticity? number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:PunchRotation(punch, duration, vibrato, elasticity) end

---@param punch CS.Kiln.Vector3|table
---@param duration number
---@param vibrato? integer
---@param elasticity? number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:PunchScale(punch, duration, vibrato, elasticity) end

---@param strength number
---@param duration number
---@param vibrato? integer
---@param fadeOut? boolean
---@return CS.Kiln.Tweening.Tweener
---@overload fun(self: CS.Kiln.Transform, strength: CS.Kiln.Vector3|table, duration: number, vibrato?: integer, fadeOut?: boolean): CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:ShakePosition(strength, duration, vibrato, fadeOut) end

---@param strength number
---@param duration number
---@param vibrato? integer
---@param fadeOut? boolean
---@return CS.Kiln.Tweening.Tweener
---@overload fun(self: CS.Kiln.Transform, strength: CS.Kiln.Vector3|table, duration: number, vibrato?: integer, fadeOut?: boolean): CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:ShakeRotation(strength, duration, vibrato, fadeOut) end

---@param strength number
---@param duration number
---@param vibrato? integer
---@param fadeOut? boolean
---@return CS.Kiln.Tweening.Tweener
---@overload fun(self: CS.Kiln.Transform, strength: CS.Kiln.Vector3|table, duration: number, vibrato?: integer, fadeOut?: boolean): CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:ShakeScale(strength, duration, vibrato, fadeOut) end

---@param end_ CS.Kiln.Vector3|table
---@param height number
---@param jumps integer
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:TweenJump(end_, height, jumps, duration) end

---@param path any
---@param duration number
---@return CS.Kiln.Tweening.PathTweener
---@overload fun(self: CS.Kiln.Transform, waypoints: (CS.Kiln.Vector3|table)[], duration: number, type?: CS.Kiln.Tweening.PathType|integer|string, resolution?: integer): CS.Kiln.Tweening.PathTweener
function CS.Kiln.Transform:TweenPath(path, duration) end

---@param end_ CS.Kiln.Vector3|table
---@param height number
---@param jumps integer
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:TweenLocalJump(end_, height, jumps, duration) end

---@param path any
---@param duration number
---@return CS.Kiln.Tweening.PathTweener
---@overload fun(self: CS.Kiln.Transform, waypoints: (CS.Kiln.Vector3|table)[], duration: number, type?: CS.Kiln.Tweening.PathType|integer|string, resolution?: integer): CS.Kiln.Tweening.PathTweener
function CS.Kiln.Transform:TweenLocalPath(path, duration) end

--- The "Blend" tweens add to whatever else changes the same value.
---@param offset CS.Kiln.Vector3|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:BlendPositionBy(offset, duration) end

---@param offset CS.Kiln.Vector3|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:BlendLocalPositionBy(offset, duration) end

---@param offset CS.Kiln.Vector3|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:BlendScaleBy(offset, duration) end

---@param degrees CS.Kiln.Vector3|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:BlendRotationBy(degrees, duration) end

---@param degrees CS.Kiln.Vector3|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:BlendLocalRotationBy(degrees, duration) end

---@param punch CS.Kiln.Vector3|table
---@param duration number
---@param vibrato? integer
---@param elasticity? number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.Transform:BlendPunchRotation(punch, duration, vibrato, elasticity) end

--- A point or direction in the plane.
---@class CS.Kiln.Vector2: CS.System.ValueType
---@overload fun(x: number, y: number): CS.Kiln.Vector2
---@overload fun(): CS.Kiln.Vector2
---@operator mul(CS.Kiln.Vector2): CS.Kiln.Vector2
---@operator div(CS.Kiln.Vector2): CS.Kiln.Vector2
---@operator add(CS.Kiln.Vector2): CS.Kiln.Vector2
---@operator sub(CS.Kiln.Vector2): CS.Kiln.Vector2
---@operator unm: CS.Kiln.Vector2
---@operator mul(number): CS.Kiln.Vector2
---@operator mul(CS.Kiln.Vector2): CS.Kiln.Vector2
---@operator div(number): CS.Kiln.Vector2
---@field Zero CS.Kiln.Vector2
---@field One CS.Kiln.Vector2
---@field Right CS.Kiln.Vector2
---@field Left CS.Kiln.Vector2
---@field Up CS.Kiln.Vector2
---@field Down CS.Kiln.Vector2
---@field PositiveInfinity CS.Kiln.Vector2
---@field NegativeInfinity CS.Kiln.Vector2
---@field SqrMagnitude number
---@field Magnitude number
---@field Normalized CS.Kiln.Vector2 The same direction at length 1, or zero when the vector is too short to have one.
---@field x number
---@field y number
---@field [integer] number
CS.Kiln.Vector2 = {}

---@param x number
---@param y number
function CS.Kiln.Vector2:Set(x, y) end

function CS.Kiln.Vector2:Normalize() end

---@param v CS.Kiln.Vector2|table
---@return CS.Kiln.Vector2
function CS.Kiln.Vector2.Normalize(v) end

---@param a CS.Kiln.Vector2|table
---@param b CS.Kiln.Vector2|table
---@return number
function CS.Kiln.Vector2.Dot(a, b) end

---@param a CS.Kiln.Vector2|table
---@param b CS.Kiln.Vector2|table
---@return number
function CS.Kiln.Vector2.Distance(a, b) end

--- Multiplies component by component.
---@param a CS.Kiln.Vector2|table
---@param b CS.Kiln.Vector2|table
---@return CS.Kiln.Vector2
function CS.Kiln.Vector2.Scale(a, b) end

---@param a CS.Kiln.Vector2|table
---@param b CS.Kiln.Vector2|table
---@return CS.Kiln.Vector2
function CS.Kiln.Vector2.Min(a, b) end

---@param a CS.Kiln.Vector2|table
---@param b CS.Kiln.Vector2|table
---@return CS.Kiln.Vector2
function CS.Kiln.Vector2.Max(a, b) end

---@param a CS.Kiln.Vector2|table
---@param b CS.Kiln.Vector2|table
---@param t number
---@return CS.Kiln.Vector2
function CS.Kiln.Vector2.Lerp(a, b, t) end

---@param a CS.Kiln.Vector2|table
---@param b CS.Kiln.Vector2|table
---@param t number
---@return CS.Kiln.Vector2
function CS.Kiln.Vector2.LerpUnclamped(a, b, t) end

--- Steps towards the target by at most `maxDistance`, never past it.
---@param current CS.Kiln.Vector2|table
---@param target CS.Kiln.Vector2|table
---@param maxDistance number
---@return CS.Kiln.Vector2
function CS.Kiln.Vector2.MoveTowards(current, target, maxDistance) end

---@param v CS.Kiln.Vector2|table
---@param maxLength number
---@return CS.Kiln.Vector2
function CS.Kiln.Vector2.ClampMagnitude(v, maxLength) end

--- The part of `v` that runs along `axis`.
---@param v CS.Kiln.Vector2|table
---@param axis CS.Kiln.Vector2|table
---@return CS.Kiln.Vector2
function CS.Kiln.Vector2.Project(v, axis) end

---@param direction CS.Kiln.Vector2|table
---@param normal CS.Kiln.Vector2|table
---@return CS.Kiln.Vector2
function CS.Kiln.Vector2.Reflect(direction, normal) end

--- The smaller angle between two directions, in degrees; 0 when either is zero.
---@param from CS.Kiln.Vector2|table
---@param to CS.Kiln.Vector2|table
---@return number
function CS.Kiln.Vector2.Angle(from, to) end

--- Follows the target like a critically damped spring, arriving in about `smoothTime`.
---@param current CS.Kiln.Vector2|table
---@param target CS.Kiln.Vector2|table
---@param velocity CS.Kiln.Vector2|table
---@param smoothTime number
---@param maxSpeed number
---@param deltaTime number
---@return CS.Kiln.Vector2
---@return CS.Kiln.Vector2 velocity
function CS.Kiln.Vector2.SmoothDamp(current, target, velocity, smoothTime, maxSpeed, deltaTime) end

--- The angle in degrees, positive when counter-clockwise.
---@param from CS.Kiln.Vector2|table
---@param to CS.Kiln.Vector2|table
---@return number
function CS.Kiln.Vector2.SignedAngle(from, to) end

--- Positive when `b` lies counter-clockwise of `a`.
---@param a CS.Kiln.Vector2|table
---@param b CS.Kiln.Vector2|table
---@return number
function CS.Kiln.Vector2.Cross(a, b) end

--- The vector turned a quarter turn counter-clockwise.
---@param v CS.Kiln.Vector2|table
---@return CS.Kiln.Vector2
function CS.Kiln.Vector2.Perpendicular(v) end

---@param other CS.Kiln.Vector2|table
---@return boolean
---@overload fun(self: CS.Kiln.Vector2, obj: any): boolean
function CS.Kiln.Vector2:Equals(other) end

---@return integer
function CS.Kiln.Vector2:GetHashCode() end

---@return string
---@overload fun(self: CS.Kiln.Vector2, format: string): string
function CS.Kiln.Vector2:ToString() end

--- Lays the vector on the ground.
---@return CS.Kiln.Vector3
function CS.Kiln.Vector2:ToVector3() end

--- A point or step on an integer grid.
---@class CS.Kiln.Vector2Int: CS.System.ValueType
---@overload fun(x: integer, y: integer): CS.Kiln.Vector2Int
---@overload fun(): CS.Kiln.Vector2Int
---@operator add(CS.Kiln.Vector2Int): CS.Kiln.Vector2Int
---@operator sub(CS.Kiln.Vector2Int): CS.Kiln.Vector2Int
---@operator unm: CS.Kiln.Vector2Int
---@operator mul(CS.Kiln.Vector2Int): CS.Kiln.Vector2Int
---@operator mul(integer): CS.Kiln.Vector2Int
---@operator mul(CS.Kiln.Vector2Int): CS.Kiln.Vector2Int
---@operator div(integer): CS.Kiln.Vector2Int
---@field Zero CS.Kiln.Vector2Int
---@field One CS.Kiln.Vector2Int
---@field Right CS.Kiln.Vector2Int
---@field Left CS.Kiln.Vector2Int
---@field Up CS.Kiln.Vector2Int
---@field Down CS.Kiln.Vector2Int
---@field SqrMagnitude integer
---@field Magnitude number
---@field x integer
---@field y integer
---@field [integer] integer
CS.Kiln.Vector2Int = {}

---@param x integer
---@param y integer
function CS.Kiln.Vector2Int:Set(x, y) end

---@param min CS.Kiln.Vector2Int|table
---@param max CS.Kiln.Vector2Int|table
function CS.Kiln.Vector2Int:Clamp(min, max) end

---@param a CS.Kiln.Vector2Int|table
---@param b CS.Kiln.Vector2Int|table
---@return number
function CS.Kiln.Vector2Int.Distance(a, b) end

---@param a CS.Kiln.Vector2Int|table
---@param b CS.Kiln.Vector2Int|table
---@return CS.Kiln.Vector2Int
function CS.Kiln.Vector2Int.Min(a, b) end

---@param a CS.Kiln.Vector2Int|table
---@param b CS.Kiln.Vector2Int|table
---@return CS.Kiln.Vector2Int
function CS.Kiln.Vector2Int.Max(a, b) end

---@param v CS.Kiln.Vector2|table
---@return CS.Kiln.Vector2Int
function CS.Kiln.Vector2Int.FloorToInt(v) end

---@param v CS.Kiln.Vector2|table
---@return CS.Kiln.Vector2Int
function CS.Kiln.Vector2Int.CeilToInt(v) end

---@param v CS.Kiln.Vector2|table
---@return CS.Kiln.Vector2Int
function CS.Kiln.Vector2Int.RoundToInt(v) end

---@param other CS.Kiln.Vector2Int|table
---@return boolean
---@overload fun(self: CS.Kiln.Vector2Int, obj: any): boolean
function CS.Kiln.Vector2Int:Equals(other) end

---@return integer
function CS.Kiln.Vector2Int:GetHashCode() end

---@return string
function CS.Kiln.Vector2Int:ToString() end

--- A point or direction in space: x is right, y up and z forward.
---@class CS.Kiln.Vector3: CS.System.ValueType
---@overload fun(x: number, y: number, z: number): CS.Kiln.Vector3
---@overload fun(x: number, y: number): CS.Kiln.Vector3
---@overload fun(): CS.Kiln.Vector3
---@operator add(CS.Kiln.Vector3): CS.Kiln.Vector3
---@operator sub(CS.Kiln.Vector3): CS.Kiln.Vector3
---@operator unm: CS.Kiln.Vector3
---@operator mul(number): CS.Kiln.Vector3
---@operator mul(CS.Kiln.Vector3): CS.Kiln.Vector3
---@operator div(number): CS.Kiln.Vector3
---@field Zero CS.Kiln.Vector3
---@field One CS.Kiln.Vector3
---@field Right CS.Kiln.Vector3
---@field Left CS.Kiln.Vector3
---@field Up CS.Kiln.Vector3
---@field Down CS.Kiln.Vector3
---@field Forward CS.Kiln.Vector3
---@field Back CS.Kiln.Vector3
---@field PositiveInfinity CS.Kiln.Vector3
---@field NegativeInfinity CS.Kiln.Vector3
---@field SqrMagnitude number
---@field Magnitude number
---@field Normalized CS.Kiln.Vector3 The same direction at length 1, or zero when the vector is too short to have one.
---@field x number
---@field y number
---@field z number
---@field [integer] number
CS.Kiln.Vector3 = {}

---@param x number
---@param y number
---@param z number
function CS.Kiln.Vector3:Set(x, y, z) end

function CS.Kiln.Vector3:Normalize() end

---@param v CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Vector3.Normalize(v) end

---@param a CS.Kiln.Vector3|table
---@param b CS.Kiln.Vector3|table
---@return number
function CS.Kiln.Vector3.Dot(a, b) end

---@param a CS.Kiln.Vector3|table
---@param b CS.Kiln.Vector3|table
---@return number
function CS.Kiln.Vector3.Distance(a, b) end

--- Multiplies component by component.
---@param a CS.Kiln.Vector3|table
---@param b CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Vector3.Scale(a, b) end

---@param a CS.Kiln.Vector3|table
---@param b CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Vector3.Min(a, b) end

---@param a CS.Kiln.Vector3|table
---@param b CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Vector3.Max(a, b) end

---@param a CS.Kiln.Vector3|table
---@param b CS.Kiln.Vector3|table
---@param t number
---@return CS.Kiln.Vector3
function CS.Kiln.Vector3.Lerp(a, b, t) end

---@param a CS.Kiln.Vector3|table
---@param b CS.Kiln.Vector3|table
---@param t number
---@return CS.Kiln.Vector3
function CS.Kiln.Vector3.LerpUnclamped(a, b, t) end

--- Steps towards the target by at most `maxDistance`, never past it.
---@param current CS.Kiln.Vector3|table
---@param target CS.Kiln.Vector3|table
---@param maxDistance number
---@return CS.Kiln.Vector3
function CS.Kiln.Vector3.MoveTowards(current, target, maxDistance) end

---@param v CS.Kiln.Vector3|table
---@param maxLength number
---@return CS.Kiln.Vector3
function CS.Kiln.Vector3.ClampMagnitude(v, maxLength) end

--- The part of `v` that runs along `axis`.
---@param v CS.Kiln.Vector3|table
---@param axis CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Vector3.Project(v, axis) end

---@param direction CS.Kiln.Vector3|table
---@param normal CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Vector3.Reflect(direction, normal) end

--- The smaller angle between two directions, in degrees; 0 when either is zero.
---@param from CS.Kiln.Vector3|table
---@param to CS.Kiln.Vector3|table
---@return number
function CS.Kiln.Vector3.Angle(from, to) end

--- Follows the target like a critically damped spring, arriving in about `smoothTime`.
---@param current CS.Kiln.Vector3|table
---@param target CS.Kiln.Vector3|table
---@param velocity CS.Kiln.Vector3|table
---@param smoothTime number
---@param maxSpeed number
---@param deltaTime number
---@return CS.Kiln.Vector3
---@return CS.Kiln.Vector3 velocity
function CS.Kiln.Vector3.SmoothDamp(current, target, velocity, smoothTime, maxSpeed, deltaTime) end

--- The angle in degrees, with the sign of the turn about `axis`.
---@param from CS.Kiln.Vector3|table
---@param to CS.Kiln.Vector3|table
---@param axis CS.Kiln.Vector3|table
---@return number
function CS.Kiln.Vector3.SignedAngle(from, to, axis) end

---@param a CS.Kiln.Vector3|table
---@param b CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Vector3.Cross(a, b) end

---@param v CS.Kiln.Vector3|table
---@param normal CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Vector3.ProjectOnPlane(v, normal) end

---@param v CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Kiln.Vector3.Abs(v) end

--- As `Vector3.SlerpUnclamped`, `t` held to 0 to 1.
---@param a CS.Kiln.Vector3|table
---@param b CS.Kiln.Vector3|table
---@param t number
---@return CS.Kiln.Vector3
function CS.Kiln.Vector3.Slerp(a, b, t) end

--- Turns the direction at an even rate while the length changes linearly.
---@param a CS.Kiln.Vector3|table
---@param b CS.Kiln.Vector3|table
---@param t number
---@return CS.Kiln.Vector3
function CS.Kiln.Vector3.SlerpUnclamped(a, b, t) end

--- Turns and stretches towards the target within the two limits.
---@param current CS.Kiln.Vector3|table
---@param target CS.Kiln.Vector3|table
---@param maxRadians number
---@param maxLengthChange number
---@return CS.Kiln.Vector3
function CS.Kiln.Vector3.RotateTowards(current, target, maxRadians, maxLengthChange) end

---@param other CS.Kiln.Vector3|table
---@return boolean
---@overload fun(self: CS.Kiln.Vector3, obj: any): boolean
function CS.Kiln.Vector3:Equals(other) end

---@return integer
function CS.Kiln.Vector3:GetHashCode() end

---@return string
---@overload fun(self: CS.Kiln.Vector3, format: string): string
function CS.Kiln.Vector3:ToString() end

--- Drops the height.
---@return CS.Kiln.Vector2
function CS.Kiln.Vector3:ToVector2() end

--- Four floats: a homogeneous point, a shader value or a set of borders.
---@class CS.Kiln.Vector4: CS.System.ValueType
---@overload fun(x: number, y: number, z: number, w: number): CS.Kiln.Vector4
---@overload fun(x: number, y: number, z: number): CS.Kiln.Vector4
---@overload fun(x: number, y: number): CS.Kiln.Vector4
---@overload fun(): CS.Kiln.Vector4
---@operator add(CS.Kiln.Vector4): CS.Kiln.Vector4
---@operator sub(CS.Kiln.Vector4): CS.Kiln.Vector4
---@operator unm: CS.Kiln.Vector4
---@operator mul(number): CS.Kiln.Vector4
---@operator mul(CS.Kiln.Vector4): CS.Kiln.Vector4
---@operator div(number): CS.Kiln.Vector4
---@field Zero CS.Kiln.Vector4
---@field One CS.Kiln.Vector4
---@field SqrMagnitude number
---@field Magnitude number
---@field Normalized CS.Kiln.Vector4 The same direction at length 1, or zero when the vector is too short to have one.
---@field x number
---@field y number
---@field z number
---@field w number
---@field [integer] number
CS.Kiln.Vector4 = {}

---@param x number
---@param y number
---@param z number
---@param w number
function CS.Kiln.Vector4:Set(x, y, z, w) end

function CS.Kiln.Vector4:Normalize() end

---@param v CS.Kiln.Vector4|table
---@return CS.Kiln.Vector4
function CS.Kiln.Vector4.Normalize(v) end

---@param a CS.Kiln.Vector4|table
---@param b CS.Kiln.Vector4|table
---@return number
function CS.Kiln.Vector4.Dot(a, b) end

---@param a CS.Kiln.Vector4|table
---@param b CS.Kiln.Vector4|table
---@return number
function CS.Kiln.Vector4.Distance(a, b) end

--- Multiplies component by component.
---@param a CS.Kiln.Vector4|table
---@param b CS.Kiln.Vector4|table
---@return CS.Kiln.Vector4
function CS.Kiln.Vector4.Scale(a, b) end

---@param a CS.Kiln.Vector4|table
---@param b CS.Kiln.Vector4|table
---@return CS.Kiln.Vector4
function CS.Kiln.Vector4.Min(a, b) end

---@param a CS.Kiln.Vector4|table
---@param b CS.Kiln.Vector4|table
---@return CS.Kiln.Vector4
function CS.Kiln.Vector4.Max(a, b) end

---@param a CS.Kiln.Vector4|table
---@param b CS.Kiln.Vector4|table
---@param t number
---@return CS.Kiln.Vector4
function CS.Kiln.Vector4.Lerp(a, b, t) end

---@param a CS.Kiln.Vector4|table
---@param b CS.Kiln.Vector4|table
---@param t number
---@return CS.Kiln.Vector4
function CS.Kiln.Vector4.LerpUnclamped(a, b, t) end

--- Steps towards the target by at most `maxDistance`, never past it.
---@param current CS.Kiln.Vector4|table
---@param target CS.Kiln.Vector4|table
---@param maxDistance number
---@return CS.Kiln.Vector4
function CS.Kiln.Vector4.MoveTowards(current, target, maxDistance) end

---@param v CS.Kiln.Vector4|table
---@param maxLength number
---@return CS.Kiln.Vector4
function CS.Kiln.Vector4.ClampMagnitude(v, maxLength) end

--- The part of `v` that runs along `axis`.
---@param v CS.Kiln.Vector4|table
---@param axis CS.Kiln.Vector4|table
---@return CS.Kiln.Vector4
function CS.Kiln.Vector4.Project(v, axis) end

---@param other CS.Kiln.Vector4|table
---@return boolean
---@overload fun(self: CS.Kiln.Vector4, obj: any): boolean
function CS.Kiln.Vector4:Equals(other) end

---@return integer
function CS.Kiln.Vector4:GetHashCode() end

---@return string
---@overload fun(self: CS.Kiln.Vector4, format: string): string
function CS.Kiln.Vector4:ToString() end

--- What becomes of the lines below the box.
---@class CS.Kiln.VerticalWrapMode: CS.System.ValueType
---@field Truncate CS.Kiln.VerticalWrapMode
---@field Overflow CS.Kiln.VerticalWrapMode
---@field __CastFrom fun(x: integer|string): CS.Kiln.VerticalWrapMode
CS.Kiln.VerticalWrapMode = {}

--- Applies a profile's effects to the cameras that have post-processing on. Higher priorities are blended over lower ones.
---@class CS.Kiln.Volume: CS.Kiln.Behaviour
---@overload fun(): CS.Kiln.Volume
---@field IsGlobal boolean A volume that is not global acts while the camera is inside its object's unit cube.
---@field Weight number
---@field Priority number
---@field Profile any Shared, not copied.
CS.Kiln.Volume = {}

---@param x number
---@param y number
function CS.Kiln.Volume:SetVolume_VignetteCenter(x, y) end

---@param active boolean
function CS.Kiln.Volume:SetVolume_MotionBlur(active) end

--- Holds a routine until this frame has been drawn.
---@class CS.Kiln.WaitForEndOfFrame: CS.System.Object
---@overload fun(): CS.Kiln.WaitForEndOfFrame
CS.Kiln.WaitForEndOfFrame = {}

--- Holds a routine until after the next fixed step.
---@class CS.Kiln.WaitForFixedStep: CS.System.Object
---@overload fun(): CS.Kiln.WaitForFixedStep
CS.Kiln.WaitForFixedStep = {}

--- Holds a routine for some scaled time. It keeps no state, so routines can share one.
---@class CS.Kiln.WaitForSeconds: CS.System.Object
---@overload fun(seconds: number): CS.Kiln.WaitForSeconds
---@field Seconds number
CS.Kiln.WaitForSeconds = {}

--- What a clip does when its time runs past its length.
---@class CS.Kiln.WrapMode: CS.System.ValueType
---@field Once CS.Kiln.WrapMode Shows its last pose and stops.
---@field Loop CS.Kiln.WrapMode
---@field PingPong CS.Kiln.WrapMode
---@field Hold CS.Kiln.WrapMode Keeps playing its last pose.
---@field __CastFrom fun(x: integer|string): CS.Kiln.WrapMode
CS.Kiln.WrapMode = {}

---@meta
-- Generated from the Lua binding by tools/reference; do not edit.

--- A behaviour that keeps its transform and scene object at hand.
---@class CS.Gearloft.KilnletWrapped: CS.Kiln.Behaviour
---@overload fun(): CS.Gearloft.KilnletWrapped
---@field CachedTransform CS.Kiln.Transform
---@field CachedSceneObject CS.Kiln.SceneObject
CS.Gearloft.KilnletWrapped = {}

--- The touch camera of every scene: drags and pinches move it over the ground, and scripts send it to places.
---@class CS.Gearloft.Swivelcam: CS.Kiln.Behaviour
---@overload fun(): CS.Gearloft.Swivelcam
---@field CurrentState CS.Gearloft.Swivelcam.State
---@field touchInput CS.Gearloft.TouchInputController
---@field BeforeUpdate fun() Runs every frame between the gestures and the camera's own move.
---@field AfterUpdate fun() Runs every frame after the camera has moved.
---@field RefPlane CS.Kiln.Plane
---@field LodLevel integer Set by the scripts; it picks the inertia's damping from `Swivelcam.AutoScrollDamps`.
---@field RPGZoom number
---@field SLGZoom number
---@field SLGZoomMin number
---@field SLGZoomMax number
---@field CamZoomInit number The current scene's start height. Reading it overwrites whatever was set.
---@field CamZoomInitRotation number The current scene's start pitch.
---@field DampFactorTimeMultiplier number
---@field AutoScrollVelocityMax number
---@field AutoScrollDamp number
---@field AutoScrollDamps any
---@field AutoScrollDampCurve CS.Kiln.AnimationCurve
---@field CamFollowFactor number
---@field CamZoomMin number
---@field CamZoomMax number
---@field CamOverZoomMargin number
---@field CanMoveing boolean
---@field CanRotation boolean
---@field CameraFocusCurve CS.Kiln.AnimationCurve
---@field CamZoomMaxCity number
---@field CamZoomMaxWorld number
---@field CamZoomFarmPlant number
---@field CamZoomFarmPlantRotation number
---@field CamZoomBuild number
---@field CamZoomFocusRotation number
---@field CamZoomFormation number
---@field CamZoomFocusFormationRotation number
---@field CamZoomEarthOrder number
---@field CamZoomDome number
---@field CamZoomMoveCity number
---@field CamZoomFocusEarthOrderRotation number
---@field CamZoomFocusMoveCityRotation number
---@field CameraFocusEarthCurve CS.Kiln.AnimationCurve
---@field CameraFocusDomeCurve CS.Kiln.AnimationCurve
---@field CameraFocusMoveCityCurve CS.Kiln.AnimationCurve
---@field CamZoom number The height, or the size of an orthographic camera. A height outside the zoom table is ignored.
---@field use45XCamera boolean Zooms along a fixed diagonal instead of by the table's offsets.
---@field zoomTime number
CS.Gearloft.Swivelcam = {}

function CS.Gearloft.Swivelcam:OnWake() end

function CS.Gearloft.Swivelcam:OnFrame() end

function CS.Gearloft.Swivelcam:OnDestroy() end

---@param state CS.Gearloft.Swivelcam.State|integer|string
---@return any
function CS.Gearloft.Swivelcam:GetState(state) end

--- Leaves the current state, enters the new one and runs its first step at once.
---@param newState CS.Gearloft.Swivelcam.State|integer|string
function CS.Gearloft.Swivelcam:SetState(newState) end

--- Starts afresh with a new recogniser, in the Idle state. The state before is not left, so no callback runs.
function CS.Gearloft.Swivelcam:ResetCamera() end

--- Drops every reference to a script. The states' subscriptions go too, until `Swivelcam.ResetCamera`.
function CS.Gearloft.Swivelcam:Clear() end

function CS.Gearloft.Swivelcam:ResetMoveLastFrameToCameraPos() end

--- Whether any finger is over the UI; the position is not used.
---@param pos CS.Kiln.Vector3|table
---@return boolean
function CS.Gearloft.Swivelcam:InputDonwOnUI(pos) end

---@return boolean
function CS.Gearloft.Swivelcam:IsOrth() end

---@return CS.Kiln.Vector3
function CS.Gearloft.Swivelcam:GetCameraPos() end

---@param pos CS.Kiln.Vector3|table
function CS.Gearloft.Swivelcam:SetCameraPos(pos) end

---@return CS.Kiln.Quaternion
function CS.Gearloft.Swivelcam:GetRotation() end

---@param rot CS.Kiln.Quaternion|table
function CS.Gearloft.Swivelcam:SetRotation(rot) end

--- The ground point under the centre of the screen.
---@return CS.Kiln.Vector3
function CS.Gearloft.Swivelcam:GetCameraTargetPos() end

--- Where a ray meets the ground; for one that does not, a point far out towards the horizon.
---@param ray CS.Kiln.Ray|table
---@return CS.Kiln.Vector3
function CS.Gearloft.Swivelcam:GetIntersectionPoint(ray) end

---@param ray CS.Kiln.Ray|table
---@return boolean
---@return CS.Kiln.Vector3 hitPoint
function CS.Gearloft.Swivelcam:RaycastGround(ray) end

--- The ground point under a screen point.
---@param x number
---@param y number
---@return boolean
---@return CS.Kiln.Vector3 pos
function CS.Gearloft.Swivelcam:GetTouchTerrainPos(x, y) end

--- A perspective ray starts at the camera itself rather than on its near plane.
---@param pos CS.Kiln.Vector3|table
---@return CS.Kiln.Ray
function CS.Gearloft.Swivelcam:ScreenPointToRay(pos) end

---@param position CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Gearloft.Swivelcam:WorldToScreenPoint(position) end

--- Slides a point that is off the ground onto it, along the view axis.
---@param target CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.Gearloft.Swivelcam:AdjustTarget(target) end

---@param point CS.Kiln.Vector3|table
---@return CS.Kiln.Vector2
function CS.Gearloft.Swivelcam:ProjectVector3(point) end

---@param point CS.Kiln.Vector2|table
---@param offset? number
---@return CS.Kiln.Vector3
function CS.Gearloft.Swivelcam:UnprojectVector2(point, offset) end

--- Ends a drag, a move or a follow; a focus stays.
function CS.Gearloft.Swivelcam:StopMove() end

--- Brings the target under the centre of the screen at once.
---@param target CS.Kiln.Vector3|table
function CS.Gearloft.Swivelcam:LookAt(target) end

--- The callback also runs when the move is interrupted.
---@param zoom number
---@param time number
---@param onComplete? fun()
function CS.Gearloft.Swivelcam:AutoZoom(zoom, time, onComplete) end

--- The callback also runs when the move is interrupted.
---@param target CS.Kiln.Vector3|table
---@param zoom number
---@param time number
---@param onCompete? fun()
function CS.Gearloft.Swivelcam:AutoLookat(target, zoom, time, onCompete) end

--- Moves in on a point at the pitch `rotation` and stays. The callback runs only on arrival.
---@param target CS.Kiln.Vector3|table
---@param zoom number
---@param time number
---@param rotation number
---@param focusToCenter boolean
---@param lockView boolean
---@param curve? CS.Kiln.AnimationCurve
---@param onCompete? fun()
function CS.Gearloft.Swivelcam:AutoFocus(target, zoom, time, rotation, focusToCenter, lockView, curve, onCompete) end

--- Returns from a focus to the scene's start height and pitch.
---@param time number
function CS.Gearloft.Swivelcam:QuitFocus(time) end

--- Approaches an object over that time and then keeps it in the centre; without an object it stops following.
---@param go CS.Kiln.SceneObject
---@param time number
function CS.Gearloft.Swivelcam:Follow(go, time) end

--- Blends between perspective and orthographic, through the `ViewChange` on the same object.
---@param callback? fun()
function CS.Gearloft.Swivelcam:ChangeViewMode(callback) end

--- Takes over the other camera's inertia, zoom limits, zoom table and focus curve.
---@param other CS.Gearloft.Swivelcam
function CS.Gearloft.Swivelcam:Clone(other) end

--- A new list of the same rows.
---@return any
function CS.Gearloft.Swivelcam:GetZoomParams() end

---@param level integer
---@param y number
---@param offsetZ number
---@param sensitivity number
---@overload fun(self: CS.Gearloft.Swivelcam, zoomParams: any)
function CS.Gearloft.Swivelcam:SetZoomParams(level, y, offsetZ, sensitivity) end

--- The pose at a height that keeps the camera aimed at the same ground point. False outside the table.
---@param cameraY number
---@param pos CS.Kiln.Vector3|table
---@return boolean
---@return CS.Kiln.Vector3 outPos
---@return CS.Kiln.Quaternion outRot
function CS.Gearloft.Swivelcam:CalcZoom(cameraY, pos) end

--- The pinch factor at the current height; 1 outside the table.
---@return number
function CS.Gearloft.Swivelcam:GetZoomSensitivity() end

---@param rotation number
function CS.Gearloft.Swivelcam:SetYRotation(rotation) end

---@return number x
---@return number y
---@return number z
function CS.Gearloft.Swivelcam:Get_TargetPos() end

--- What the camera is doing.
---@class CS.Gearloft.Swivelcam.State: CS.System.ValueType
---@field Idle CS.Gearloft.Swivelcam.State
---@field FreeLook CS.Gearloft.Swivelcam.State
---@field MoveTo CS.Gearloft.Swivelcam.State
---@field Focus CS.Gearloft.Swivelcam.State
---@field QuitFocus CS.Gearloft.Swivelcam.State
---@field Follow CS.Gearloft.Swivelcam.State
---@field __CastFrom fun(x: integer|string): CS.Gearloft.Swivelcam.State
CS.Gearloft.Swivelcam.State = {}

--- One row of the zoom table; the rows go up in height.
---@class CS.Gearloft.Swivelcam.ZoomParam: CS.System.Object
---@overload fun(): CS.Gearloft.Swivelcam.ZoomParam
---@field posY number
---@field offsetZ number How far behind the point that it looks at the camera stands at this height.
---@field sensitivity number
CS.Gearloft.Swivelcam.ZoomParam = {}

--- Turns raw touches into clicks, drags and pinches. Positions are pixels from the bottom left of the screen.
---@class CS.Gearloft.TouchInputController: CS.System.Object
---@overload fun(): CS.Gearloft.TouchInputController
---@field IsInputOnLockedArea boolean While set, the current touches make no gestures. It clears when all fingers are up.
---@field LongTapStartsDrag boolean
---@field DragFinalMomentumVector any The finger's movements in the last few frames of the drag.
---@field enabled boolean
CS.Gearloft.TouchInputController = {}

function CS.Gearloft.TouchInputController:OnUpdate() end

function CS.Gearloft.TouchInputController:ClearDelegate() end

--- How far, as a share of the screen, and after how many seconds a press becomes a drag.
---@param thresholdRelative number
---@param durationThreshold number
function CS.Gearloft.TouchInputController:SetDragThresholdValue(thresholdRelative, durationThreshold) end

--- Ends a running drag and starts another where the finger now is.
function CS.Gearloft.TouchInputController:RestartDrag() end

--- For the pointer-down trigger of a UI area that must not move the camera.
---@param go CS.Kiln.SceneObject
---@overload fun(self: CS.Gearloft.TouchInputController, baseEventData: any)
function CS.Gearloft.TouchInputController:OnEventTriggerPointerDown(go) end

---
---@param operation "+"|"-"
---@param handler fun(pos: CS.Kiln.Vector3, isLongTap: boolean)
function CS.Gearloft.TouchInputController:OnDragStart(operation, handler) end

---
---@param operation "+"|"-"
---@param handler fun(obj: CS.Kiln.Vector3)
function CS.Gearloft.TouchInputController:OnFingerDown(operation, handler) end

---
---@param operation "+"|"-"
---@param handler fun()
function CS.Gearloft.TouchInputController:OnFingerUp(operation, handler) end

---
---@param operation "+"|"-"
---@param handler fun(dragPosStart: CS.Kiln.Vector3, dragPosCurrent: CS.Kiln.Vector3, correctionOffset: CS.Kiln.Vector3)
function CS.Gearloft.TouchInputController:OnDragUpdate(operation, handler) end

---
---@param operation "+"|"-"
---@param handler fun(dragStopPos: CS.Kiln.Vector3, dragFinalMomentum: CS.Kiln.Vector3)
function CS.Gearloft.TouchInputController:OnDragStop(operation, handler) end

---
---@param operation "+"|"-"
---@param handler fun(pinchCenter: CS.Kiln.Vector3, pinchDistance: number)
function CS.Gearloft.TouchInputController:OnPinchStart(operation, handler) end

--- The centre, the relative distance now, and that at the start.
---@param operation "+"|"-"
---@param handler fun(arg1: CS.Kiln.Vector3, arg2: number, arg3: number)
function CS.Gearloft.TouchInputController:OnPinchUpdate(operation, handler) end

---
---@param operation "+"|"-"
---@param handler fun(pinchUpdateData: any)
function CS.Gearloft.TouchInputController:OnPinchUpdateExtended(operation, handler) end

---
---@param operation "+"|"-"
---@param handler fun()
function CS.Gearloft.TouchInputController:OnPinchStop(operation, handler) end

--- From 0 to 1, while a finger is held without dragging.
---@param operation "+"|"-"
---@param handler fun(obj: number)
function CS.Gearloft.TouchInputController:OnLongTapProgress(operation, handler) end

---
---@param operation "+"|"-"
---@param handler fun(clickPosition: CS.Kiln.Vector3, isDoubleClick: boolean, isLongTap: boolean)
function CS.Gearloft.TouchInputController:OnInputClick(operation, handler) end

--- The current touches, as the scripts read them.
---@class CS.Gearloft.TouchWrapper: CS.System.Object
---@overload fun(): CS.Gearloft.TouchWrapper
---@field TouchCount integer
---@field IsFingerDown boolean
---@field Touch0 CS.Gearloft.WrappedTouch
---@field Touches CS.System.Collections.Generic.List_Gearloft.WrappedTouch A new list on every read.
---@field AverageTouchPos CS.Kiln.Vector2
CS.Gearloft.TouchWrapper = {}

--- A finger and its place on the screen, in pixels from the bottom left.
---@class CS.Gearloft.WrappedTouch: CS.System.Object
---@overload fun(): CS.Gearloft.WrappedTouch
---@field Position CS.Kiln.Vector3
---@field FingerId integer
CS.Gearloft.WrappedTouch = {}

---@param touch CS.Kiln.Touch|table
---@return CS.Gearloft.WrappedTouch
function CS.Gearloft.WrappedTouch.FromTouch(touch) end

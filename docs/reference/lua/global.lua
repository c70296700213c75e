---@meta
-- Generated from the Lua binding by tools/reference; do not edit.

--- Digests, request signatures and a text cipher that hides a text's first 16 bytes and no more.
---@class CS.AESHelper: CS.System.Object
---@overload fun(): CS.AESHelper
CS.AESHelper = {}

---@param text string
---@return string
function CS.AESHelper.GetMd5Hash(text) end

---@param uuid string
---@param timestamp integer
---@return string
function CS.AESHelper.GenerateGSLSig(uuid, timestamp) end

--- Gives Base64 text.
---@param content string
---@param key string
---@return string
function CS.AESHelper.Encrypt(content, key) end

--- Takes hexadecimal text, and keeps the padding as NUL characters.
---@param ciphertext string
---@param key string
---@return string
function CS.AESHelper.Decrypt(ciphertext, key) end

--- Carries a curve from a template to the scripts.
---@class CS.AnimationCurveList: CS.Kiln.Behaviour
---@overload fun(): CS.AnimationCurveList
---@field animationCurve1 CS.Kiln.AnimationCurve
CS.AnimationCurveList = {}

--- The first object of the first scene: starts the services and the script game, reloads them, and shuts them down.
---@class CS.ApplicationLaunch: CS.Kiln.Behaviour
---@overload fun(): CS.ApplicationLaunch
---@field Instance CS.ApplicationLaunch
---@field IsNeedCheckResVer boolean
---@field m_kvNameToShader any The shaders that `ShaderManager` has preloaded.
---@field uiLoadingRequest CS.InstanceRequest Where the scripts keep their loading screen across a reload.
CS.ApplicationLaunch = {}

function CS.ApplicationLaunch.DumpLoadingLuaScripts() end

---@return any
function CS.ApplicationLaunch:GetObjectCull() end

--- Starts the script game again in a new interpreter, at the next frame.
function CS.ApplicationLaunch:ReloadGame() end

function CS.ApplicationLaunch:Quit() end

---@param pause boolean
function CS.ApplicationLaunch:OnApplicationPause(pause) end

---@param focus boolean
function CS.ApplicationLaunch:OnApplicationFocus(focus) end

--- Opens the graphics debug console, or closes it when it is open.
function CS.ApplicationLaunch:ShowConsole() end

--- Makes the sky and its light, once.
function CS.ApplicationLaunch:InitNimbra() end

--- Whether the sky exists.
---@return boolean
function CS.ApplicationLaunch:LoadDone() end

function CS.ApplicationLaunch:CreateZipDataTable() end

---@return CS.ZipDataTable
function CS.ApplicationLaunch:GetZipDataTable() end

---@return string
function CS.ApplicationLaunch:GetAppDataPath() end

--- Does nothing, but scripts still call it.
function CS.ApplicationLaunch:CallAllGarbageCodes() end

--- Removes all settings but the device's identity, and everything downloaded or cached.
function CS.ApplicationLaunch:ClearUserCache() end

--- Shows and hides the parts of a world object by the camera's level of detail.
---@class CS.AutoAdjustLod: CS.Gearloft.KilnletWrapped
---@overload fun(): CS.AutoAdjustLod
---@field noOptimizeActivate boolean Hidden nodes are deactivated rather than parked.
---@field FADE_DURATION number
---@field OUT_POS CS.Kiln.Vector3 Where hidden nodes are parked, which costs less than deactivating them.
---@field targetOriginPos any The local positions that the parked nodes came from.
CS.AutoAdjustLod = {}

---@param flag boolean
function CS.AutoAdjustLod:SetNoOptimizeActivate(flag) end

--- Takes the settings from the scripts' template of a type; 0 or less keeps the object's own.
---@param t integer
function CS.AutoAdjustLod:SetLodType(t) end

---@param lod integer
function CS.AutoAdjustLod:UpdateLod(lod) end

--- Whether the object's main view is shown.
---@return boolean
function CS.AutoAdjustLod:IsMainShow() end

---@return boolean
function CS.AutoAdjustLod:IsSceneUseLod() end

--- Keeps a screen-space element over a point of the world, or over an object.
---@class CS.AutoAdjustScreenPos: CS.Kiln.Behaviour
---@overload fun(): CS.AutoAdjustScreenPos
---@field debug boolean Logs every projection, in the city of a debug build.
CS.AutoAdjustScreenPos = {}

---@param pos CS.Kiln.Vector3|table
---@overload fun(self: CS.AutoAdjustScreenPos, obj: CS.Kiln.Transform, deltaPos: CS.Kiln.Vector3|table)
function CS.AutoAdjustScreenPos:Init(pos) end

function CS.AutoAdjustScreenPos:RefreshPos() end

--- A tutorial's hand: it presses on the first position, slides through the rest and lifts off, over and over.
---@class CS.AutoDoMovePos: CS.Kiln.Behaviour
---@overload fun(): CS.AutoDoMovePos
---@field MoveSpeed number
---@field DownTime number
---@field UpTime number
CS.AutoDoMovePos = {}

--- Takes positions as "x;y;z;type|x;y;z;type", and starts from the beginning.
---@param posLists string
function CS.AutoDoMovePos:Init(posLists) end

---@param index integer
---@return CS.Kiln.Vector3
function CS.AutoDoMovePos:GetScreenPos(index) end

function CS.AutoDoMovePos:ChangeStartPos() end

function CS.AutoDoMovePos:ChangeEndPos() end

---@return integer
function CS.AutoDoMovePos:GetMovePosListCount() end

---@return number
function CS.AutoDoMovePos:GetDownTime() end

---@return number
function CS.AutoDoMovePos:GetUpTime() end

---@return number
function CS.AutoDoMovePos:GetMoveSpeed() end

--- Keeps an object turned as the main camera is.
---@class CS.AutoFaceToCamera: CS.Kiln.Behaviour
---@overload fun(): CS.AutoFaceToCamera
CS.AutoFaceToCamera = {}

--- Samples a quadratic Bezier curve.
---@class CS.BezierUtils: CS.System.Object
---@field SEGMENT_COUNT integer
CS.BezierUtils = {}

--- The curve's points after its start. Every call refills and returns the same array.
---@param startPos CS.Kiln.Vector3|table
---@param controlPos CS.Kiln.Vector3|table
---@param endPos CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3[]
function CS.BezierUtils.Bezier2Path(startPos, controlPos, endPos) end

--- One point of the curve, which despite the name is quadratic.
---@param t number
---@param p0 CS.Kiln.Vector3|table
---@param p1 CS.Kiln.Vector3|table
---@param p2 CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.BezierUtils.CalculateCubicBezierPointfor2C(t, p0, p1, p2) end

--- Takes a blurred snapshot of a UI camera on request, and publishes it as "blurRpx_" and the layer's number.
---@class CS.BlurRpx: CS.Kiln.DataAsset
---@overload fun(): CS.BlurRpx
---@field settings any
CS.BlurRpx = {}

--- Has the layer's snapshot taken anew in the next frame.
---@param index integer
function CS.BlurRpx.EnableFeature(index) end

--- Frees the layer's snapshot.
---@param index integer
function CS.BlurRpx.DisableFeature(index) end

function CS.BlurRpx:Create() end

---@param context any
function CS.BlurRpx:AddRenderPasses(context) end

function CS.BlurRpx:Dispose() end

--- Steers a soldier's agent towards a target, and keeps the soldier where the agent is.
---@class CS.BmBattleRVOAgent: CS.Kiln.Behaviour
---@overload fun(): CS.BmBattleRVOAgent
---@field sid integer The agent's number; -1 until a manager has added one.
---@field mgr CS.BmBattleRVOManager
---@field speed number
---@field active boolean
CS.BmBattleRVOAgent = {}

---@param active boolean
function CS.BmBattleRVOAgent:SetActive(active) end

---@param x number
---@param z number
function CS.BmBattleRVOAgent:SetTargetPosition(x, z) end

---@return CS.Kiln.Vector2
function CS.BmBattleRVOAgent:GetTargetPosition() end

---@param x number
---@param z number
function CS.BmBattleRVOAgent:SetCurPosition(x, z) end

---@return CS.Kiln.Vector2
function CS.BmBattleRVOAgent:GetCurPosition() end

--- The scripts' handle on the crowd simulator, which keeps a battle's soldiers from overlapping.
---@class CS.BmBattleRVOManager: CS.System.Object
---@overload fun(): CS.BmBattleRVOManager
---@field targetPosition CS.Kiln.Vector2
CS.BmBattleRVOManager = {}

--- Empties the simulator and sets what new agents are like. The time step is not used: every step is one frame long.
---@param timeStep number
---@param neighborDist number
---@param maxNeighbors integer
---@param timeHorizon number
---@param timeHorizonObst number
---@param radius number
---@param maxSpeed number
function CS.BmBattleRVOManager:InitBm(timeStep, neighborDist, maxNeighbors, timeHorizon, timeHorizonObst, radius, maxSpeed) end

---@param position CS.Kiln.Vector3|table
---@param sceneObject CS.Kiln.SceneObject
---@param speed number
---@param radius number
---@return integer
function CS.BmBattleRVOManager:AddAgent(position, sceneObject, speed, radius) end

---@param sid integer
function CS.BmBattleRVOManager:DeleteAgent(sid) end

function CS.BmBattleRVOManager:ProcessObstacles() end

function CS.BmBattleRVOManager:Destory() end

---@param x number
---@param z number
function CS.BmBattleRVOManager:SyncTargetPosition(x, z) end

--- Steps the simulator by this frame's time.
---@param x number
---@param z number
function CS.BmBattleRVOManager:Update(x, z) end

--- Tells the scripts where the door in a fence is.
---@class CS.BuildFenceDoor: CS.Kiln.Behaviour
---@overload fun(): CS.BuildFenceDoor
---@field bounds CS.Kiln.Bounds
CS.BuildFenceDoor = {}

--- A placement marker that is all green or all red.
---@class CS.BuildSelect: CS.Kiln.Behaviour
---@overload fun(): CS.BuildSelect
CS.BuildSelect = {}

---@param isOk boolean
function CS.BuildSelect:ChangeColor(isOk) end

--- Grows a building's model over its construction time, folds it up again, and tints it for placement.
---@class CS.BuildingGrowEffect: CS.Kiln.Behaviour
---@overload fun(): CS.BuildingGrowEffect
---@field isWorking boolean
---@field isHiding boolean Set by a fold-up, and cleared only by the scripts.
---@field ProgressTime number A value for the scripts' own use.
CS.BuildingGrowEffect = {}

--- Starts the construction. While one runs, only its times, in server seconds, are replaced.
---@param uuid integer
---@param buildId integer
---@param startTime integer
---@param endTime integer
---@param tileSize integer
---@param ownerUid string
---@param isDomeUpdate? boolean
---@param isShowRobet? boolean
---@param needGridAlpha? boolean
function CS.BuildingGrowEffect:StartBuild(uuid, buildId, startTime, endTime, tileSize, ownerUid, isDomeUpdate, isShowRobet, needGridAlpha) end

--- Runs the construction backwards. From the idle stage that takes a single frame.
---@param uuid integer
---@param buildId integer
---@param startTime integer
---@param endTime integer
---@param tileSize integer
---@param ownerUid string
function CS.BuildingGrowEffect:DisappearBuild(uuid, buildId, startTime, endTime, tileSize, ownerUid) end

--- Goes idle. The normal materials come back only when the component is disabled.
---@param playType? any
function CS.BuildingGrowEffect:ShowNormal(playType) end

function CS.BuildingGrowEffect:EndAnim() end

---@return number
function CS.BuildingGrowEffect:GetHeight() end

--- Lays the placement grid over the whole model, once it has loaded.
function CS.BuildingGrowEffect:ShowBuildGridSelection() end

---@param canPlace boolean
function CS.BuildingGrowEffect:ShowCanPlace(canPlace) end

--- False only for the city's high-detail look, which casts a real shadow.
---@return boolean
function CS.BuildingGrowEffect:IsUseFakeShadow() end

--- Fades the parts whose material has a colour; at 0 they are deactivated.
---@param alpha number
function CS.BuildingGrowEffect:SetAlphaValue(alpha) end

--- Does nothing: the materials are listed on the template.
function CS.BuildingGrowEffect:SetRendererMaterials() end

--- What a building is doing. Its meaning lies with the scripts.
---@class CS.BuildingState: CS.System.ValueType
---@field None CS.BuildingState
---@field FindingPathState CS.BuildingState
---@field PrepareBuild CS.BuildingState
---@field Building CS.BuildingState
---@field Upgrading CS.BuildingState
---@field Idle CS.BuildingState
---@field Moving CS.BuildingState
---@field Producting CS.BuildingState
---@field WaitCollecting CS.BuildingState
---@field __CastFrom fun(x: integer|string): CS.BuildingState
CS.BuildingState = {}

--- Small scene chores that are awkward in script code.
---@class CS.CSUtils: CS.System.Object
---@overload fun(): CS.CSUtils
CS.CSUtils = {}

--- Takes the pointer's pixels as world coordinates.
---@param node CS.Kiln.Transform
function CS.CSUtils.SetPositionFromInput(node) end

--- The point in the UI camera's world that appears where a point of the main camera's world does.
---@param worldPosition CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.CSUtils.WorldPositionToUISpacePosition(worldPosition) end

--- The y of the moment is written back with every step.
---@param rect CS.Kiln.RectTransform
---@param endX number
---@param time number
---@param callback? fun()
function CS.CSUtils.GlideTo_RectTransformPos_X(rect, endX, time, callback) end

---@param rect CS.Kiln.RectTransform
---@param endY number
---@param time number
---@param callback? fun()
function CS.CSUtils.GlideTo_RectTransformPos_Y(rect, endY, time, callback) end

---@param layoutElement CS.Kiln.UI.LayoutElement
---@param endValue number
---@param time number
---@param callback? fun()
function CS.CSUtils.GlideTo_MinWidth(layoutElement, endValue, time, callback) end

---@param scrollRect CS.Kiln.UI.ScrollRect
---@param endValue number
---@param time number
---@param callback? fun()
function CS.CSUtils.GlideTo_ScrollRect_Horizontal(scrollRect, endValue, time, callback) end

--- Whether a wall is ahead of a moving node, and the way to slide along it if there is one.
---@param node CS.Kiln.Transform
---@param radius number
---@param speed number
---@return boolean
---@return CS.Kiln.Vector3 direction
function CS.CSUtils.Hit(node, radius, speed) end

--- One sweep, which never gives a direction.
---@param position CS.Kiln.Vector3|table
---@param forward CS.Kiln.Vector3|table
---@param radius number
---@param speed number
---@return boolean
---@return CS.Kiln.Vector3 direction
function CS.CSUtils.Hit2(position, forward, radius, speed) end

--- Casts a ray at the layer "Hide". The point need not be the nearest.
---@param position CS.Kiln.Vector3|table
---@param forward CS.Kiln.Vector3|table
---@param maxDis number
---@return boolean
---@return CS.Kiln.Vector3 hitPoint
function CS.CSUtils.HitPlane(position, forward, maxDis) end

--- Plays a camera clip relative to a reference point, and plays it backwards to leave.
---@class CS.CameraAniHandler: CS.Kiln.Behaviour
---@overload fun(): CS.CameraAniHandler
---@field pauseAtFirstFrame boolean Kept for the scripts.
CS.CameraAniHandler = {}

--- The callback gets true at the clip's end, or false at once when the handler is busy or has no such clip.
---@param clipName string
---@param reference CS.Kiln.Transform
---@param callback? fun(obj: boolean)
---@return boolean
function CS.CameraAniHandler:Enter(clipName, reference, callback) end

--- Plays the clip backwards from where it stands. An `CameraAniHandler.Enter` under way ends without its callback.
---@param reference CS.Kiln.Transform
---@param callback? fun(obj: boolean)
---@return boolean
function CS.CameraAniHandler:Exit(reference, callback) end

--- Moves its object up to a character, or forward and down to a target view and back. A new move replaces a running one.
---@class CS.CameraMove: CS.Kiln.Behaviour
---@overload fun(): CS.CameraMove
CS.CameraMove = {}

--- Moves while looking at the character. The first callback runs after the end, the second at half time.
---@param targetPos CS.Kiln.Vector3|table
---@param npcPos CS.Kiln.Vector3|table
---@param callback1 fun()
---@param callback2 fun()
function CS.CameraMove:SetMoveToNpc(targetPos, npcPos, callback1, callback2) end

---@param posY number
---@param rotateX number
---@param callback fun()
function CS.CameraMove:MoveToTarget(posY, rotateX, callback) end

--- Runs the last `CameraMove.MoveToTarget` backwards.
---@param callback fun()
function CS.CameraMove:ResumeFromTargetView(callback) end

--- Samples smooth curves through control points. Where two segments meet, the point appears twice.
---@class CS.CatmullRomUtils: CS.System.Object
---@overload fun(): CS.CatmullRomUtils
---@field SIMPLE_POINT_PRE_UNIT integer
CS.CatmullRomUtils = {}

--- Samples 50 points for each unit along x. Null for fewer than three points.
---@param points any
---@param loop boolean
---@return any
---@overload fun(points: any, frameCount: integer): any
function CS.CatmullRomUtils.CalcCatmullRomCurve(points, loop) end

--- An arc whose height is `hwRatio` times its width.
---@param start CS.Kiln.Vector3|table
---@param end_ CS.Kiln.Vector3|table
---@param hwRatio number
---@return any
function CS.CatmullRomUtils.CalcCurve(start, end_, hwRatio) end

--- A circular countdown on a scene sprite, in server time.
---@class CS.ChangeSceneCircleSlider: CS.Kiln.Behaviour
---@overload fun(): CS.ChangeSceneCircleSlider
---@field _waitRefresh integer The frames between two refreshes.
CS.ChangeSceneCircleSlider = {}

--- The times are server milliseconds.
---@param startTime integer
---@param endTime integer
function CS.ChangeSceneCircleSlider:Init(startTime, endTime) end

function CS.ChangeSceneCircleSlider:ResetValue() end

--- The longer a countdown is, the less often it visibly changes.
---@return integer
function CS.ChangeSceneCircleSlider:GetRefreshDuring() end

--- Once the time is up, the last progress stays.
function CS.ChangeSceneCircleSlider:RefreshValue() end

--- The chat servers: their list, translations, and one websocket whose events reach one script callback on the slow tick.
---@class CS.ChatService: CS.System.Object
---@field Instance CS.ChatService
CS.ChatService = {}

---@param chat_app_id string
---@param playerUid string
---@param callback fun(arg1: string, arg2: string, arg3: integer)
function CS.ChatService:Init(chat_app_id, playerUid, callback) end

function CS.ChatService:Uninit() end

--- Closes the connection and drops its events, the queued ones too.
function CS.ChatService:Disconnect() end

--- The answer comes as "onRequest" with the number `ud`; its text is empty after an error.
---@param url string
---@param ud integer
---@return boolean
function CS.ChatService:RequestServerList(url, ud) end

---@param protocol string
---@param ip string
---@param port integer
---@return boolean
function CS.ChatService:Connect(protocol, ip, port) end

---@return boolean
function CS.ChatService:IsConnected() end

function CS.ChatService:OnUpdate() end

---@param jsonMsg string
function CS.ChatService:SendLuaMessage(jsonMsg) end

--- Posts a ready body. The callback gets "true" or "false", and the answer.
---@param uri string
---@param postParams string
---@param cb fun(arg1: string, arg2: string)
---@overload fun(self: CS.ChatService, uri: string, postParams: any, cb: fun(arg1: string, arg2: string))
function CS.ChatService:RequestTranslate(uri, postParams, cb) end

--- Draws a sprite as a disc, a pie or a ring, and is hit only where it is drawn.
---@class CS.CircleImage: CS.Kiln.UI.MaskableGraphic
---@overload fun(): CS.CircleImage
---@field fillPercent number The part of the circle that is drawn, counter-clockwise from the right, from 0 to 1.
---@field fill boolean A disc or pie when set, a ring otherwise.
---@field thickness number
---@field segements integer The segments of a whole circle, at most 1024.
---@field isCircle boolean When cleared, the sprite's own mesh is drawn.
CS.CircleImage = {}

---@param screenPoint CS.Kiln.Vector2|table
---@param eventCamera CS.Kiln.Camera
---@return boolean
function CS.CircleImage:IsRaycastLocationValid(screenPoint, eventCamera) end

---@param spritePathId integer
---@param defaultSprite? string
---@overload fun(self: CS.CircleImage, spritePath: string, defaultSprite?: string)
function CS.CircleImage:LoadSprite(spritePathId, defaultSprite) end

--- Passes a walker's animation events on to the scripts. The clips name these methods.
---@class CS.CitySpaceManAnimationListener: CS.Kiln.Behaviour
---@overload fun(): CS.CitySpaceManAnimationListener
---@field animation_playBegin fun()
---@field animation_attackBegin fun()
---@field animation_attackDone fun()
---@field animation_playEnd fun()
---@field animation_placeFlag fun()
---@field animation_walkLeft fun()
---@field animation_walkRight fun()
---@field animation_showTrail fun()
---@field playFootstepSound fun()
---@field animation_callback fun(obj: integer)
---@field animation_playSoundId fun(obj: integer)
---@field startTick number This and the steps are the scripts' to use; nothing here reads them.
---@field stepList any
CS.CitySpaceManAnimationListener = {}

function CS.CitySpaceManAnimationListener:OnAnimationEvent_PlayBegin() end

function CS.CitySpaceManAnimationListener:OnAnimationEvent_AttackBegin() end

function CS.CitySpaceManAnimationListener:OnAnimationEvent_AttackDone() end

function CS.CitySpaceManAnimationListener:OnAnimationEvent_PlayEnd() end

function CS.CitySpaceManAnimationListener:OnAnimationEvent_PlaceFlag() end

function CS.CitySpaceManAnimationListener:OnWalkLeft() end

function CS.CitySpaceManAnimationListener:OnWalkRight() end

function CS.CitySpaceManAnimationListener:OnAnimationEvent_ShowTrail() end

function CS.CitySpaceManAnimationListener:play_footstep_sound() end

---@param d integer
function CS.CitySpaceManAnimationListener:OnAnimationEvent(d) end

---@param d integer
function CS.CitySpaceManAnimationListener:OnPlaySoundId(d) end

function CS.CitySpaceManAnimationListener:OnGhost() end

--- Tells the scripts which other walkers and things a walker touches, and whether it is in view.
---@class CS.CitySpaceManTrigger: CS.Kiln.Behaviour
---@overload fun(): CS.CitySpaceManTrigger
---@field ObjectId integer
---@field resType integer
---@field TriggerEnterAction fun(arg1: integer, arg2: integer) With the other side's `CitySpaceManTrigger.ObjectId` and `CitySpaceManTrigger.resType`.
---@field TriggerExitAction fun(obj: integer)
---@field CullingStateVisible fun(obj: boolean)
---@field indexId integer
CS.CitySpaceManTrigger = {}

---@return any
function CS.CitySpaceManTrigger:GetBoundingSphere() end

---@param visible boolean
function CS.CitySpaceManTrigger:OnCullingStateVisible(visible) end

function CS.CitySpaceManTrigger:AddCullObj() end

function CS.CitySpaceManTrigger:RemoveCullObj() end

--- Passes its object's contacts to the instance's callback or, where that is not set, to the global one.
---@class CS.ColliderEventHandler: CS.Kiln.Behaviour
---@overload fun(): CS.ColliderEventHandler
---@field OnCollisionEnterGlobal fun(arg1: CS.Kiln.SceneObject, arg2: CS.Kiln.SceneObject, arg3: string, arg4: string)
---@field OnCollisionExitGlobal fun(arg1: CS.Kiln.SceneObject, arg2: CS.Kiln.SceneObject, arg3: string, arg4: string)
---@field OnTriggerEnterGlobal fun(arg1: CS.Kiln.SceneObject, arg2: CS.Kiln.SceneObject, arg3: string, arg4: string)
---@field OnTriggerExitGlobal fun(arg1: CS.Kiln.SceneObject, arg2: CS.Kiln.SceneObject, arg3: string, arg4: string)
---@field OnCollisionEnterAction fun(obj: CS.Kiln.SceneObject)
---@field OnCollisionExitAction fun(obj: CS.Kiln.SceneObject)
---@field OnTriggerEnterAction fun(obj: CS.Kiln.SceneObject)
---@field OnTriggerExitAction fun(obj: CS.Kiln.SceneObject)
---@field action string
---@field param string
CS.ColliderEventHandler = {}

--- Build flags, and odds and ends for the scripts.
---@class CS.CommonUtils: CS.System.Object
---@overload fun(): CS.CommonUtils
CS.CommonUtils = {}

---@return boolean
function CS.CommonUtils.IsDebug() end

---@return boolean
function CS.CommonUtils.IsEditor() end

---@return boolean
function CS.CommonUtils.IS_FINAL_RELEASE() end

---@return integer
function CS.CommonUtils.GetKilnMode() end

---@return boolean
function CS.CommonUtils.IsWriteLog() end

---@param url string
function CS.CommonUtils.OpenURL(url) end

---@return string
function CS.CommonUtils.GenerateUUID() end

--- Milliseconds since 1970 on the device's clock.
---@return integer
function CS.CommonUtils:GetCurrentTime() end

--- A profiling marker, without effect in this build.
---@param id integer
function CS.CommonUtils.BeginSample(id) end

function CS.CommonUtils.EndSample() end

--- Writes an error to the log, whatever the log level, and reports it.
---@param text string
function CS.CommonUtils.LogErrorWithPost(text) end

--- Writes a loaded text asset to a file. Gives its size, or 0 on any failure.
---@param request CS.Cairnhold.Asset
---@param filepath string
---@return integer
function CS.CommonUtils.TextAssetRequestSaveToFile(request, filepath) end

---@param target CS.Kiln.SceneObject
---@param eventData CS.Kiln.UI.PointerEventData
function CS.CommonUtils.Execute_beginDrag(target, eventData) end

---@param target CS.Kiln.SceneObject
---@param eventData CS.Kiln.UI.PointerEventData
function CS.CommonUtils.Execute_drag(target, eventData) end

---@param target CS.Kiln.SceneObject
---@param eventData CS.Kiln.UI.PointerEventData
function CS.CommonUtils.Execute_endDrag(target, eventData) end

--- The id of the object's click sound, or 0.
---@param target CS.Kiln.SceneObject
---@return integer
function CS.CommonUtils.GetButtonSoundEffect(target) end

--- Switches the depth override of the pipeline's render-objects features named "Blend".
---@param b boolean
function CS.CommonUtils.ToggleBlendDepth(b) end

--- Finds a path to the walkable point nearest to the destination. True only when the path gets all the way there.
---@param path CS.Kiln.Navigation.NavMeshPath
---@param start CS.Kiln.Vector3|table
---@param destination CS.Kiln.Vector3|table
---@param sampleDistance number
---@return boolean
function CS.CommonUtils.FindPathByNavMesh(path, start, destination, sampleDistance) end

--- Drops the scripts' callbacks of the first touch receiver in an object: 1 when there was one, 0 when not, -1 for no object.
---@param target CS.Kiln.SceneObject
---@return integer
---@overload fun(target: CS.Kiln.Transform): integer
function CS.CommonUtils.ClearTouchObjectEventTrigger(target) end

--- True on the first start of this version of the client.
---@return boolean
function CS.CommonUtils.CheckIsOverridePackage() end

function CS.CommonUtils.WriteVersion() end

--- Deletes all downloaded content and the cached copies of the manifests.
function CS.CommonUtils.DeleteCache() end

--- The state of the development data tables. The client sets only the last two; the rest are for the scripts.
---@class CS.ConfigStatus: CS.System.ValueType
---@field Init CS.ConfigStatus
---@field BeginDownload CS.ConfigStatus
---@field FinishDownload CS.ConfigStatus
---@field BeginUnzip CS.ConfigStatus
---@field FinishUnzip CS.ConfigStatus
---@field NotUseLocal CS.ConfigStatus
---@field __CastFrom fun(x: integer|string): CS.ConfigStatus
CS.ConfigStatus = {}

--- The native views of the player's and the buildings' data, which the scripts own.
---@class CS.CustomDataManager: CS.System.Object
---@overload fun(): CS.CustomDataManager
---@field Player CS.DCPlayer
---@field Building any
CS.CustomDataManager = {}

--- Replaces both views by fresh ones, so that a reloaded script game is asked anew.
function CS.CustomDataManager:Reset() end

function CS.CustomDataManager:Release() end

--- Joins a row of land points with lines that keep a distance from each point.
---@class CS.CustomLineRender: CS.Kiln.Behaviour
---@overload fun(): CS.CustomLineRender
---@field m_material CS.Kiln.Material
---@field m_allLine any The line that starts at each trigger. A removed line stays as a null entry, and so is never drawn again.
---@field Radius number
CS.CustomLineRender = {}

--- Appends a point. With `clipRadius` its lines reach all the way to it.
---@param triggerId integer
---@param x number
---@param y number
---@param z number
---@param clipRadius boolean
function CS.CustomLineRender:AddLockValue(triggerId, x, y, z, clipRadius) end

function CS.CustomLineRender:PreCalculateData() end

function CS.CustomLineRender:Draw() end

---@param landId integer
function CS.CustomLineRender:RemoveLineByLandId(landId) end

function CS.CustomLineRender:Clear() end

--- What native code knows of the player. The scripts set the fields, and are asked for the rest.
---@class CS.DCPlayer: CS.System.Object
---@overload fun(): CS.DCPlayer
---@field Uid string
---@field serverId integer
---@field crossServerId integer The server that the player is visiting; below 0 at home.
CS.DCPlayer = {}

---@return string
function CS.DCPlayer:GetUid() end

---@return integer
function CS.DCPlayer:GetSelfServerId() end

---@return integer
function CS.DCPlayer:GetCrossServerId() end

---@return integer
function CS.DCPlayer:GetCurServerId() end

---@return string
function CS.DCPlayer:GetAllianceId() end

--- Always false: alliances form no camps.
---@param allianceId string
---@return boolean
function CS.DCPlayer:IsAllianceSelfCamp(allianceId) end

--- The press animation of everything that has no curve of its own.
---@class CS.DefaultNewButtonCurve: CS.System.Object
---@overload fun(): CS.DefaultNewButtonCurve
---@field defaultButtonCurve any
---@field defaultPressedEase fun(time: number): number
---@field defaultOtherEase fun(time: number): number
---@field reqAsset CS.Cairnhold.Asset
CS.DefaultNewButtonCurve = {}

---@param curvePath string
function CS.DefaultNewButtonCurve.LoadDefaultCurve(curvePath) end

--- Gives the asset back. The animation stays as it is.
function CS.DefaultNewButtonCurve.ReleaseDefaultCurve() end

--- Facts about the device, and its persistent id.
---@class CS.DeviceManager: CS.System.Object
---@overload fun(): CS.DeviceManager
CS.DeviceManager = {}

--- 0 no network, 1 Wi-Fi or cable, 2 mobile data.
---@return integer
function CS.DeviceManager:GetNetworkStatus() end

--- 0 no network, 1 mobile data, 2 Wi-Fi or cable.
---@return integer
function CS.DeviceManager:GetNetworkType() end

---@return string
function CS.DeviceManager:GetNetworkTypeDesc() end

---@return string
function CS.DeviceManager:GetSerialID() end

---@return string
function CS.DeviceManager:GetDeviceInfo() end

---@return string
function CS.DeviceManager:GetHandSetInfo() end

---@return string
function CS.DeviceManager:GetNewAndroidDeviceID() end

---@return string
function CS.DeviceManager:GetOSVersion() end

---@return number
function CS.DeviceManager:GetBatteryLevel() end

--- 0 undetermined, 1 charging, 2 discharging, 3 not charging, 4 full.
---@return integer
function CS.DeviceManager:GetBatteryStatus() end

---@return string
function CS.DeviceManager:GetProcessorType() end

---@return integer
function CS.DeviceManager:GetProcessorCount() end

---@return string
function CS.DeviceManager:GetProcessorFrequency() end

--- In megabytes.
---@return integer
function CS.DeviceManager:GetSystemMemorySize() end

---@return string
function CS.DeviceManager:GetDeviceModel() end

--- 0 undetermined, 1 handheld, 2 console, 3 desktop.
---@return integer
function CS.DeviceManager:GetDeviceType() end

--- The persistent id, from its file or else from the settings. Empty until one has been made.
---@return string
function CS.DeviceManager:GetDeviceUid() end

--- Makes and stores an id, replacing any that there is.
---@return string
function CS.DeviceManager:NewDeviceID() end

---@return string
function CS.DeviceManager:GetTimeZoneId() end

--- The summary that the login sends. In it "Processor" is the frequency, and "DeviceType" the graphics interface.
---@return string
function CS.DeviceManager:GetDeviceString() end

--- The OpenGL ES version, major in the upper 16 bits and minor in the lower; 0 when it is not known.
---@return integer
function CS.DeviceManager:GetOpenGL() end

--- The OpenGL version and the texture compressions, as in "OpenGL3.2-ASTC-ETC2-ASTC_4x4-ASTC_6x6".
---@return string
function CS.DeviceManager:getGraphicsDeviceType() end

---@return boolean
function CS.DeviceManager:isSupportDxt() end

---@return boolean
function CS.DeviceManager:IsSupportASTC() end

---@return boolean
function CS.DeviceManager:IsSupportEtc2() end

--- Fetches a newer manifest, given its version file in the temporary download folder. The scripts poll it until it is done.
---@class CS.DownloadManifest: CS.System.Object
---@overload fun(name: string): CS.DownloadManifest
---@field isDone boolean
---@field error string
---@field failure CS.Cairnhold.DownloadFailure What kind of failure `DownloadManifest.error` tells of.
---@field manifest CS.Cairnhold.Manifest The parsed manifest, or the registered one itself when that was new enough.
CS.DownloadManifest = {}

---@param name string
---@return CS.DownloadManifest
function CS.DownloadManifest.LoadAsync(name) end

--- Takes one step; call it once a frame.
function CS.DownloadManifest:OnUpdate() end

function CS.DownloadManifest:Dispose() end

--- A UI text that shows emoji. Its material draws them from the emoji atlas, by the second texture coordinates.
---@class CS.EmojiText: CS.Kiln.UI.Text
---@overload fun(): CS.EmojiText
---@field Text string
---@field text string The same as `EmojiText.Text`.
---@field emojiText string What is laid out: the text with "%?" in place of each emoji.
---@field preferredWidth number
---@field preferredHeight number
---@field supportEmoji boolean
---@field m_IconScaleOfDoubleSymbole number The size of an emoji against its placeholder.
---@field m_useTextWithEllipsis boolean Shortens what is set to the box, with "...".
CS.EmojiText = {}

---@param s string
---@return boolean
function CS.EmojiText:IsRtl(s) end

---@return boolean
function CS.EmojiText:IsContainsEmoji() end

---@return boolean
function CS.EmojiText:ParseText() end

--- With `EmojiText.m_useTextWithEllipsis`, a text without its colour tags and cut to the box; no emoji is split.
---@param value string
---@return string
function CS.EmojiText:GetRealValue(value) end

---@param value string
---@return string
function CS.EmojiText:GetTextWithEllipsis(value) end

--- One of the emoji that the last fitting took out; "" past their end.
---@param i integer
---@return string
function CS.EmojiText:GetEmojiByIndex(i) end

--- Adds a stretch of a text, and then another text, to the fitting's result.
---@param last integer
---@param text string
---@param start integer
---@param extra string
function CS.EmojiText:AppendString(last, text, start, extra) end

--- Starts loading the table of emoji cells, once in a run; again after a reload that forgot the load.
function CS.EmojiText.initEmoji() end

--- Finds the table's key for an emoji, which may have been written with or without its presentation selector.
---@param match string
---@return boolean
---@return string key
function CS.EmojiText.DoFirstParse_UTF32(match) end

---@param b integer
---@return string
function CS.EmojiText.ByteToBinStr(b) end

--- Fires events from a script, with one member for each kind of payload.
---@class CS.EventNotify: CS.System.Object
CS.EventNotify = {}

---@param eventId any
function CS.EventNotify.Fire(eventId) end

---@param eventId any
---@param value integer
function CS.EventNotify.FireLong(eventId, value) end

---@param eventId any
---@param value boolean
function CS.EventNotify.FireBool(eventId, value) end

---@param eventId any
---@param value string
function CS.EventNotify.FireString(eventId, value) end

---@param eventId any
---@param value any
function CS.EventNotify.FireLuaTable(eventId, value) end

--- The previews of buildings that are being placed. One of each kind is pending at a time; a confirmed one stays until the scripts have the real building.
---@class CS.FakeModelManager: CS.System.Object
---@overload fun(scene: CS.WorldScene): CS.FakeModelManager
---@field preCreateBuild any
---@field placeFalseBuild any
---@field attackRange CS.Kiln.SceneObject The range around the preview of an arrow tower.
---@field isPaitai boolean The range is shown.
---@field preCreateAllianceBuild any
---@field placeFalseAllianceBuild any
CS.FakeModelManager = {}

---@param buildId integer
---@param buildUuid integer
---@param point integer
---@param buildTopType any
---@param noBuildList? any
function CS.FakeModelManager:UICreateBuilding(buildId, buildUuid, point, buildTopType, noBuildList) end

--- Confirms the pending preview at a tile.
---@param index integer
function CS.FakeModelManager:UIChangeBuilding(index) end

--- Cancels the pending preview.
function CS.FakeModelManager:UIDestroyRreCreateBuild() end

--- Ends the oldest confirmed preview.
function CS.FakeModelManager:UIDestroyBuilding() end

---@param buildId integer
---@param buildUuid integer
---@param point integer
---@param buildTopType any
---@param noBuildList? any
function CS.FakeModelManager:UICreateAllianceBuilding(buildId, buildUuid, point, buildTopType, noBuildList) end

---@param index integer
function CS.FakeModelManager:UIChangeAllianceBuilding(index) end

function CS.FakeModelManager:UIDestroyRreCreateAllianceBuild() end

function CS.FakeModelManager:UIDestroyAllianceBuilding() end

--- Files and folders. File-system errors reach the caller, unless a member says otherwise.
---@class CS.FileUtils: CS.System.Object
CS.FileUtils = {}

---@param path string
---@return boolean
function CS.FileUtils.ExistDirectory(path) end

---@param path string
---@return boolean
function CS.FileUtils.ExistFile(path) end

--- False when the file could not be copied.
---@param src string
---@param dst string
---@param overwrite? boolean
---@return boolean
function CS.FileUtils.Copy(src, dst, overwrite) end

--- Makes the target's folder if need be. A missing source is only logged.
---@param src string
---@param dst string
---@param overwrite? boolean
function CS.FileUtils.CopyFile(src, dst, overwrite) end

---@param source string
---@param target string
function CS.FileUtils.CopyFilesRecursively(source, target) end

---@param path string
---@param recursive? boolean
function CS.FileUtils.DeleteDirectoryIfExists(path, recursive) end

---@param path string
function CS.FileUtils.DeleteFileIfExists(path) end

---@param path string
function CS.FileUtils.CreateFileDirectoryIfNotExists(path) end

--- Opens a new file in place of any old one, and makes its folder.
---@param path string
---@return any
function CS.FileUtils.CreateFile(path) end

---@param path string
---@return any
function CS.FileUtils.CreateText(path) end

---@param path string
---@return integer
function CS.FileUtils.GetFileSize(path) end

--- Always replaces the content; `overwrite` only deletes the old file first. A write that fails, as on a full disk, leaves no part of the file behind; `SafeFile.Write` keeps the old one instead.
---@param path string
---@param bytes string
---@param overwrite? boolean
function CS.FileUtils.WriteFile(path, bytes, overwrite) end

--- The city's fog of war. A worker paints and softens its masks, and each frame blends a texture towards them.
---@class CS.FowSystem2: CS.Kiln.Behaviour
---@overload fun(): CS.FowSystem2
---@field texture0 CS.Kiln.Texture2D Red is the blurred mask and green the grown one. Null before the first upload.
---@field instance CS.FowSystem2
---@field mRevealers any The revealers that have been painted.
---@field textureSize integer
---@field worldSize integer
---@field blurTimes integer
---@field radius integer Of the blur, in texels.
---@field m_blendTime number
CS.FowSystem2 = {}

--- Of revealers that wait together, the newest is painted first.
---@param revealer any
function CS.FowSystem2.AddRevealer(revealer) end

---@param x number
---@param z number
---@param cx number
---@param cz number
---@param isActive boolean
function CS.FowSystem2.AddRevealerParam2(x, z, cx, cz, isActive) end

--- Forgets the painted revealers. The fog stays as it is.
function CS.FowSystem2.ClearRevealers() end

--- The action runs when the fog has started, or at once if it has.
---@param onComplete fun()
function CS.FowSystem2:RegisterCompleteAction(onComplete) end

function CS.FowSystem2:Clear() end

--- The skeleton and the clips of a model whose bone matrices were baked into a texture.
---@class CS.GPUSkinningAnimation: CS.Kiln.DataAsset
---@overload fun(): CS.GPUSkinningAnimation
---@field guid string
---@field name string
---@field bones any[]
---@field rootBoneIndex integer
---@field clips any[]
---@field bounds CS.Kiln.Bounds
---@field textureWidth integer
---@field textureHeight integer
CS.GPUSkinningAnimation = {}

---@param transform CS.Kiln.Transform
---@return any
function CS.GPUSkinningAnimation:GetBoneByTransform(transform) end

---@param bone any
---@return integer
function CS.GPUSkinningAnimation:GetBoneIndex(bone) end

--- Plays baked clips: it keeps the clock and tells the renderers which frame to show. The vertex shader does the rest.
---@class CS.GPUSkinningAnimator: CS.Kiln.Behaviour
---@overload fun(): CS.GPUSkinningAnimator
---@field Visible boolean While false the clock runs, but the renderers are left alone.
---@field IsPlaying boolean
---@field PlayingClipName string
---@field Position CS.Kiln.Vector3
---@field LocalPosition CS.Kiln.Vector3
---@field WrapMode any
---@field IsTimeAtTheEndOfLoop boolean
---@field NormalizedTime number
---@field PlayEndCallBack fun(obj: string) Raised with the clip's name in every frame that a `Once` clip spends at its end.
CS.GPUSkinningAnimator = {}

--- Collects the model's renderers and plays the default clip.
function CS.GPUSkinningAnimator:Init() end

--- Starts a clip, unless it is already under way. Despite its name, the start time is in seconds.
---@param clipName string
---@param normalizedTime? number
function CS.GPUSkinningAnimator:Play(clipName, normalizedTime) end

---@param clipName string
function CS.GPUSkinningAnimator:PlayQueued(clipName) end

function CS.GPUSkinningAnimator:Stop() end

function CS.GPUSkinningAnimator:Resume() end

---@param name string
---@return number
function CS.GPUSkinningAnimator:GetClipLength(name) end

---@param name string
---@return boolean
function CS.GPUSkinningAnimator:HasClip(name) end

---@param deltaTime number
function CS.GPUSkinningAnimator:Update_Game(deltaTime) end

--- The client's services: made once, ticked every frame, and shut down for a quit or a reload.
---@class CS.GameEntry: CS.System.Object
---@field GameBase any
---@field Event any
---@field UIContainer CS.Kiln.Transform
---@field Resource CS.ResourceManager
---@field Localization CS.LocalizationManager
---@field Network CS.NetworkManager
---@field Sound CS.SoundComponent
---@field Setting CS.SettingManager
---@field pb CS.PBController
---@field Lua any
---@field Shader CS.ShaderManager
---@field Data CS.CustomDataManager
---@field Timer CS.TimerComponent
---@field GlobalData CS.GlobalDataManager
---@field Sdk CS.SDKManager
---@field Device CS.DeviceManager
---@field ConfigCache any
---@field BuildAnimatorManager any
CS.GameEntry = {}

--- Makes the services, once a run. A constructor may use only those made before it.
function CS.GameEntry.Init() end

---@param component any
function CS.GameEntry.RegisterComponent(component) end

function CS.GameEntry.InitUIContainer() end

---@param elapseSeconds number
function CS.GameEntry.Update(elapseSeconds) end

--- Stops the services but keeps them, so that a reload can start the game on them again.
---@param now boolean
---@param LuaShutdown boolean
function CS.GameEntry.Shutdown(now, LuaShutdown) end

--- Idle copies of templates that are loaded already, keyed by the template itself. The copy idle longest is reused first.
---@class CS.GameObjectPool: CS.Kiln.Behaviour
---@overload fun(): CS.GameObjectPool
---@field ExpiredTime number Real seconds that a copy may stay idle.
CS.GameObjectPool = {}

--- Makes a template pooled: only then are its copies tracked and taken back.
---@param template CS.Kiln.SceneObject
---@param initialPoolSize? integer
function CS.GameObjectPool.CreatePool(template, initialPoolSize) end

---@param template CS.Kiln.SceneObject
---@return CS.Kiln.SceneObject
---@overload fun(template: CS.Kiln.SceneObject, parent: CS.Kiln.Transform): CS.Kiln.SceneObject
---@overload fun(template: CS.Kiln.SceneObject, position: CS.Kiln.Vector3|table): CS.Kiln.SceneObject
---@overload fun(template: CS.Kiln.SceneObject, parent: CS.Kiln.Transform, position: CS.Kiln.Vector3|table): CS.Kiln.SceneObject
---@overload fun(template: CS.Kiln.SceneObject, position: CS.Kiln.Vector3|table, rotation: CS.Kiln.Quaternion|table): CS.Kiln.SceneObject
---@overload fun(template: CS.Kiln.SceneObject, parent: CS.Kiln.Transform, position: CS.Kiln.Vector3|table, rotation: CS.Kiln.Quaternion|table): CS.Kiln.SceneObject
function CS.GameObjectPool.Spawn(template) end

--- Gives a copy back. One that the pool does not track is destroyed, with a warning.
---@param copy CS.Kiln.SceneObject
function CS.GameObjectPool.Recycle(copy) end

---@param template CS.Kiln.SceneObject
function CS.GameObjectPool.RecycleAll(template) end

---@param copy CS.Kiln.SceneObject
---@return boolean
function CS.GameObjectPool.IsSpawned(copy) end

--- The template of a tracked copy that is in use, or null.
---@param copy CS.Kiln.SceneObject
---@return CS.Kiln.SceneObject
function CS.GameObjectPool.GetPrefab(copy) end

--- Expired copies still count, until a spawn meets them.
---@param template CS.Kiln.SceneObject
---@return integer
function CS.GameObjectPool.CountPooled(template) end

---@param template CS.Kiln.SceneObject
---@return integer
function CS.GameObjectPool.CountSpawned(template) end

---@return integer
function CS.GameObjectPool.CountAllPooled() end

---@param template CS.Kiln.SceneObject
---@param list? CS.System.Collections.Generic.List_Kiln.SceneObject|table
---@param appendList? boolean
---@return CS.System.Collections.Generic.List_Kiln.SceneObject
function CS.GameObjectPool.GetPooled(template, list, appendList) end

---@param template CS.Kiln.SceneObject
---@param list? CS.System.Collections.Generic.List_Kiln.SceneObject|table
---@param appendList? boolean
---@return CS.System.Collections.Generic.List_Kiln.SceneObject
function CS.GameObjectPool.GetSpawned(template, list, appendList) end

--- Destroys a template's idle copies, and ends its pool.
---@param template CS.Kiln.SceneObject
function CS.GameObjectPool.DestroyPooled(template) end

--- Ends all pools. A copy that is in use is destroyed when it comes back.
function CS.GameObjectPool:ClearPool() end

function CS.GameObjectPool:Shutdown() end

--- Platform names and folders.
---@class CS.GameUtility: CS.System.Object
CS.GameUtility = {}

---@param platform any
---@return string
function CS.GameUtility.GetPlatformForApp(platform) end

---@return string
function CS.GameUtility.GetPlatformName() end

--- The folder of the data that ships with the client.
---@return string
function CS.GameUtility.GetStreamingAssetsDirectory() end

--- Install, channel and login facts that the platform layer, the scripts and the login request share. They survive reloads.
---@class CS.GlobalDataManager: CS.System.Object
---@overload fun(): CS.GlobalDataManager
---@field isCN boolean
---@field loginServerInfo CS.GlobalDataManager.LoginServerInfo
---@field gcmRegisterId string
---@field referrer string
---@field deeplinkParams string
---@field analyticID string
---@field s_isGooglePlayAvailable boolean
---@field platformUID string
---@field parseRegisterId string
---@field fromCountry string
---@field gaid string
---@field version string
---@field uuid string
---@field gaidCache string
---@field isUploadPic boolean
---@field serverType integer
---@field serverMax integer
---@field curSeasonPlayType integer
---@field pushOffWithQuitGame boolean
---@field isInBackGround boolean
CS.GlobalDataManager = {}

---@param dict any
function CS.GlobalDataManager:Init(dict) end

function CS.GlobalDataManager:SetAnalyticID() end

--- Binds the advertising id to the account, once.
function CS.GlobalDataManager:recordGaid() end

---@return boolean
function CS.GlobalDataManager:isGoogle() end

---@return boolean
function CS.GlobalDataManager:isChina() end

---@return boolean
function CS.GlobalDataManager:isGoogleOnlyCheckAnalyticID() end

---@return boolean
function CS.GlobalDataManager:isMiddleEast() end

---@return boolean
function CS.GlobalDataManager:isTencent() end

---@return boolean
function CS.GlobalDataManager:isAmazon() end

---@return boolean
function CS.GlobalDataManager:isMol() end

---@return boolean
function CS.GlobalDataManager:isMycard() end

---@return boolean
function CS.GlobalDataManager:isOnestore() end

--- The player's country, as the login server sees it.
---@class CS.GlobalDataManager.LoginServerInfo: CS.System.ValueType
---@overload fun(): CS.GlobalDataManager.LoginServerInfo
---@field country integer
---@field recommandCountry integer
CS.GlobalDataManager.LoginServerInfo = {}

--- A text in the scene, drawn as one mesh. After writing any of its fields, call `Glyphwright.Rebuild`.
---@class CS.Glyphwright: CS.Kiln.Behaviour
---@overload fun(): CS.Glyphwright
---@field text string Arabic is stored in its shaped form.
---@field color32 CS.Kiln.Color32
---@field EffectGradient any
---@field MaterialKey string Kept for the scripts.
---@field AutoWrap number
---@field LineCount integer
---@field font CS.Kiln.Font
---@field color CS.Kiln.Color32
---@field size number The text size in world units.
---@field quality integer The pixel size at which the glyphs are drawn.
---@field style CS.Kiln.FontStyle
---@field lineSpacing number
---@field characterSpacing number
---@field tabSize number
---@field autoWrap number The width to wrap at; 0 or less does not wrap.
---@field breakText boolean Wraps at the overflowing character, not at the last blank, hyphen or tab.
---@field insertHyphens boolean
---@field textMat CS.Kiln.Material The template of the materials that all texts of the font share, such as one of the shader "Text/Mesh".
---@field gradient boolean
---@field effectGradient any
---@field ztest boolean
---@field outline boolean
---@field outlineColor CS.Kiln.Color
---@field outlineDistance CS.Kiln.Vector2
---@field alignment CS.Glyphwright.Alignment
---@field skewX number
---@field skewY number
---@field sortingLayer string
---@field orderInLayer integer
---@field alpha number Goes to the shared material, so the last text built sets it for all. `Glyphwright.SetColorAlpha` fades one.
CS.Glyphwright = {}

function CS.Glyphwright:Rebuild() end

function CS.Glyphwright:FontTextureChanged() end

---@param order integer
function CS.Glyphwright:SetOrderInLayer(order) end

--- Sets what runs at the end of every build.
---@param action fun()
function CS.Glyphwright:SetCallBack(action) end

--- Fades this text alone, without a rebuild.
---@param a number
function CS.Glyphwright:SetColorAlpha(a) end

---@param a number
function CS.Glyphwright:OnUpdate(a) end

---@return number
function CS.Glyphwright:GetWidth() end

--- The last line's baseline, so 0 or less; `Glyphwright.size` for an empty text.
---@return number
function CS.Glyphwright:GetHeight() end

function CS.Glyphwright:ResetCharInfoPool() end

--- The pool's next record, with a text's style and size.
---@param source CS.Glyphwright
---@return any
---@overload fun(self: CS.Glyphwright, clone: any, glyph: any): any
function CS.Glyphwright:NewCharInfo(source) end

---@param value integer
---@overload fun(self: CS.Glyphwright, value: string)
function CS.Glyphwright:Native_SetText(value) end

---@param cacheID integer
function CS.Glyphwright:SetTextCacheID(cacheID) end

function CS.Glyphwright:SetLocalText() end

--- The point of the text block that lies on the object.
---@class CS.Glyphwright.Alignment: CS.System.ValueType
---@field TopLeft CS.Glyphwright.Alignment
---@field TopCenter CS.Glyphwright.Alignment
---@field TopRight CS.Glyphwright.Alignment
---@field MidLeft CS.Glyphwright.Alignment
---@field MidCenter CS.Glyphwright.Alignment
---@field MidRight CS.Glyphwright.Alignment
---@field BotLeft CS.Glyphwright.Alignment
---@field BotCenter CS.Glyphwright.Alignment
---@field BotRight CS.Glyphwright.Alignment
---@field __CastFrom fun(x: integer|string): CS.Glyphwright.Alignment
CS.Glyphwright.Alignment = {}

--- Publishes a copy of the picture so far, as "CameraGrab" or, for UI cameras, as "CameraGrabUI".
---@class CS.GrabRenderPassFeature: CS.Kiln.DataAsset
---@overload fun(): CS.GrabRenderPassFeature
---@field Instace CS.GrabRenderPassFeature The feature created last. Scripts know it under exactly this spelling.
---@field settings any
CS.GrabRenderPassFeature = {}

function CS.GrabRenderPassFeature:Create() end

---@param context any
function CS.GrabRenderPassFeature:AddRenderPasses(context) end

--- An infinity list of rows with several columns, which scrolls vertically.
---@class CS.GridInfinityScrollView: CS.Kiln.Behaviour
---@overload fun(): CS.GridInfinityScrollView
---@field padding CS.Kiln.RectOffset
---@field minColumnCount integer With both limits set, `GridInfinityScrollView.Init` chooses the number of columns from the window's width.
---@field maxColumnCount integer
---@field columnCount integer
CS.GridInfinityScrollView = {}

---@param onInit fun(arg1: CS.Kiln.SceneObject, arg2: integer)
---@param onUpdate fun(arg1: CS.Kiln.SceneObject, arg2: integer, arg3: integer)
---@param onDestroy fun(arg1: CS.Kiln.SceneObject, arg2: integer)
function CS.GridInfinityScrollView:Init(onInit, onUpdate, onDestroy) end

---@return integer
function CS.GridInfinityScrollView:GetColumnCount() end

---@param index integer
---@param delay number
function CS.GridInfinityScrollView:MoveItemByIndex(index, delay) end

--- Closes the gap of the entry at a position counted from 1, and then fires `OnTaskForceRefreshFinish`.
---@param index integer
---@param delay number
function CS.GridInfinityScrollView:LaterItemByIndex(index, delay) end

--- An infinity list of one row, which scrolls horizontally.
---@class CS.HorizontalInfinityScrollView: CS.Kiln.Behaviour
---@overload fun(): CS.HorizontalInfinityScrollView
CS.HorizontalInfinityScrollView = {}

---@param index integer
---@param delay number
function CS.HorizontalInfinityScrollView:MoveItemByIndex(index, delay) end

---@param enable boolean
function CS.HorizontalInfinityScrollView:SetScrollRectHorizontal(enable) end

--- A scene object that can be touched. The scripts choose among those under a finger by priority and distance.
---@class CS.ITouchObject
---@field Priority number
---@field Distance number
---@field TilePos CS.Kiln.Vector2Int
CS.ITouchObject = {}

--- Takes the start of a drag, at a world position.
---@class CS.ITouchObjectBeginDragHandler
CS.ITouchObjectBeginDragHandler = {}

---@param dragStartPos CS.Kiln.Vector3|table
---@return boolean
function CS.ITouchObjectBeginDragHandler:OnBeginDrag(dragStartPos) end

--- Takes the start of a long tap.
---@class CS.ITouchObjectBeginLongTabHandler
CS.ITouchObjectBeginLongTabHandler = {}

---@return boolean
function CS.ITouchObjectBeginLongTabHandler:OnBeginLongTap() end

--- Takes a click.
---@class CS.ITouchObjectClickHandler
CS.ITouchObjectClickHandler = {}

---@return boolean
function CS.ITouchObjectClickHandler:OnClick() end

--- Takes each step of a drag, in world positions.
---@class CS.ITouchObjectDragHandler
CS.ITouchObjectDragHandler = {}

---@param dragStartPos CS.Kiln.Vector3|table
---@param dragCurrPos CS.Kiln.Vector3|table
---@return boolean
function CS.ITouchObjectDragHandler:OnDrag(dragStartPos, dragCurrPos) end

--- Takes the end of a drag, at a world position.
---@class CS.ITouchObjectEndDragHandler
CS.ITouchObjectEndDragHandler = {}

---@param dragStopPos CS.Kiln.Vector3|table
---@return boolean
function CS.ITouchObjectEndDragHandler:OnEndDrag(dragStopPos) end

--- Takes a finger going down on it.
---@class CS.ITouchObjectPointerDownHandler
CS.ITouchObjectPointerDownHandler = {}

---@return boolean
function CS.ITouchObjectPointerDownHandler:OnPointerDown() end

--- Takes a pointer leaving it.
---@class CS.ITouchObjectPointerExitHandler
CS.ITouchObjectPointerExitHandler = {}

---@return boolean
function CS.ITouchObjectPointerExitHandler:OnPointerExit() end

--- One pooled instance of a template. Its owner never destroys the instance, but ends the request.
---@class CS.InstanceRequest: CS.System.Object
---@overload fun(prefabPath: string, parent?: CS.Kiln.Transform): CS.InstanceRequest
---@field PrefabPath string
---@field isDone boolean
---@field isError boolean The request finished without an instance.
---@field state CS.InstanceRequest.State
---@field gameObject CS.Kiln.SceneObject The instance; null until it is made, and again once it has been given back.
---@field presetParent CS.Kiln.Transform
CS.InstanceRequest = {}

--- Writes nothing in this build.
function CS.InstanceRequest.PrintAllRequests() end

--- The template's load priority. Counts only before the request starts.
---@param priority integer
function CS.InstanceRequest:SetPriority(priority) end

--- Makes the pool keep its idle instances for good. Counts only before the request starts.
---@param hold boolean
function CS.InstanceRequest:SetAlwaysHold(hold) end

--- Starts the request. The resource manager does so when its turn comes.
function CS.InstanceRequest:Instantiate() end

--- True while the request still waits for its template.
---@return boolean
function CS.InstanceRequest:Update() end

--- Ends the request, in whatever state. Its instance is kept for reuse, or destroyed.
---@param backToPool? boolean
function CS.InstanceRequest:Destroy(backToPool) end

--- Raised once, for a failure too, but never for a request that was destroyed first.
---@param operation "+"|"-"
---@param handler fun(obj: CS.InstanceRequest)
function CS.InstanceRequest:completed(operation, handler) end

--- Where a request is in its life.
---@class CS.InstanceRequest.State: CS.System.ValueType
---@field Init CS.InstanceRequest.State
---@field Loading CS.InstanceRequest.State
---@field Instanced CS.InstanceRequest.State
---@field Destroy CS.InstanceRequest.State
---@field __CastFrom fun(x: integer|string): CS.InstanceRequest.State
CS.InstanceRequest.State = {}

--- The scripts' way to the pool of template copies, as methods of scene objects.
---@class CS.KilnEngineGameObjectExtention: CS.System.Object
CS.KilnEngineGameObjectExtention = {}

--- Lets a script tell that an engine object is gone.
---@class CS.KilnEngineObjectExtention: CS.System.Object
CS.KilnEngineObjectExtention = {}

--- Extends the UI's events.
---@class CS.KilnEventEx: CS.System.Object
CS.KilnEventEx = {}

--- Everyday helpers on values and scene objects, which scripts call as methods of what they extend. The number conversions never throw: what they cannot read is 0.
---@class CS.KilnExtension_Common: CS.System.Object
CS.KilnExtension_Common = {}

--- Does in one call what would take the scripts several: component look-ups, lines of sight, clip lengths and the like.
---@class CS.KilnExtension_Component: CS.System.Object
CS.KilnExtension_Component = {}

--- Never 0, so it is no order to hand to a sort.
---@param a CS.Kiln.RaycastHit|table
---@param b CS.Kiln.RaycastHit|table
---@return integer
function CS.KilnExtension_Component.HitComparison(a, b) end

--- The unit direction from a point to the next corner of an agent's path.
---@param agent CS.Kiln.Navigation.NavMeshAgent
---@param x number
---@param y number
---@param z number
---@return boolean
---@return number oX
---@return number oY
---@return number oZ
function CS.KilnExtension_Component.GetDirByAgent(agent, x, y, z) end

--- Sets texts from a script without an argument list: in `label:SetLocalText(key, ...)` and `label:SetLocalTextFormat(formatId, ...)` the key and the values are read straight from the script stack.
---@class CS.KilnExtension_LocalText: CS.System.Object
CS.KilnExtension_LocalText = {}

--- The dialog text whose key is at index 2 of the script stack, formatted with up to 14 values after it.
---@return string
function CS.KilnExtension_LocalText.GetParamString() end

--- Forms of common operations that take ids of `LuaStringLookupTable` in place of texts, so that no text crosses from the scripts. An unknown id stands for the empty text.
---@class CS.KilnExtension_StringLookup: CS.System.Object
CS.KilnExtension_StringLookup = {}

--- Changes one axis of a node in one call, and finds descendants by name.
---@class CS.KilnExtension_Transform: CS.System.Object
CS.KilnExtension_Transform = {}

--- Measures the latency to a host. One probe runs at a time: a new one replaces it.
---@class CS.KilnPing: CS.Kiln.Behaviour
---@overload fun(): CS.KilnPing
CS.KilnPing = {}

--- The callback gets milliseconds, or -1 after about two seconds without an answer. An unknown host gets no call.
---@param ip string
---@param callback fun(obj: integer)
function CS.KilnPing:CreatePing(ip, callback) end

--- The one way to put a sprite asset on something. Each target holds one reference, until it is destroyed or gets another.
---@class CS.KilnUIExtension: CS.System.Object
CS.KilnUIExtension = {}

--- Releases the sprites of destroyed targets.
function CS.KilnUIExtension.Update() end

--- Keeps and restores a model's pose, and answers small questions about its animations.
---@class CS.KilnletUtils: CS.System.Object
CS.KilnletUtils = {}

--- The player's language, and the texts of its dictionary.
---@class CS.LocalizationManager: CS.System.Object
---@overload fun(): CS.LocalizationManager
---@field SystemLanguage CS.Keystone.Localization.Language
---@field Language CS.Keystone.Localization.Language
---@field SuportedLanguages any The languages that have dictionaries. Any other reads the English ones.
---@field IsInitDone boolean Whether the last load has ended, successfully or not.
---@field IsInitSuccess boolean
CS.LocalizationManager = {}

---@param userLanguage CS.Keystone.Localization.Language|integer|string
function CS.LocalizationManager:Initialize(userLanguage) end

function CS.LocalizationManager:Uninitialize() end

---@return CS.Keystone.Localization.Language
function CS.LocalizationManager:GetLanguage() end

--- Sets the language and stores it as the player's choice. The dictionary is not loaded again.
---@param language CS.Keystone.Localization.Language|integer|string
function CS.LocalizationManager:SetLanguage(language) end

--- The language's short code, such as "en" or "zh_CN".
---@return string
function CS.LocalizationManager:GetLanguageName() end

--- The English name of the device's language.
---@return string
function CS.LocalizationManager:GetDeviceLang() end

--- No language has a font of its own, so callers keep theirs.
---@return CS.Kiln.Font
function CS.LocalizationManager:GetFontByLanguage() end

---@return boolean
function CS.LocalizationManager:IsSuported() end

---@param languages CS.System.Collections.Generic.List_int|table
function CS.LocalizationManager:SetSuportedLanguages(languages) end

---@param key integer
---@return boolean
---@overload fun(self: CS.LocalizationManager, key: string): boolean
function CS.LocalizationManager:HasRawString(key) end

---@param key integer
---@param ... any
---@return string
---@overload fun(self: CS.LocalizationManager, key: string, ...: any): string
function CS.LocalizationManager:GetString(key, ...) end

--- Replaces the texts by those of a dictionary of the current language. Poll `LocalizationManager.IsInitDone`.
---@param dictionaryName string
function CS.LocalizationManager:LoadDictionary(dictionaryName) end

---@param textAsset CS.Kiln.TextAsset
function CS.LocalizationManager:LoadDictionaryCallback(textAsset) end

--- Replaces the texts by "key = value" lines. False, with nothing changed, for an empty text.
---@param text string
---@return boolean
function CS.LocalizationManager:ParseTxtDictionary(text) end

--- The login: `Send(gameUid, password, zoneName[, parameters])`. Its reply comes as the line's login event.
---@class CS.LoginMessage: CS.System.Object
---@overload fun(): CS.LoginMessage
---@field Instance CS.LoginMessage
---@field onLoginResponse fun(obj: any) A slot for the scripts; the client never calls it.
---@field onLuaLoginResponse fun(obj: any) A slot for the scripts; the client never calls it.
CS.LoginMessage = {}

---@return string
function CS.LoginMessage:GetMsgId() end

--- What native code knows of one of the scripts' buildings.
---@class CS.LuaBuildData: CS.System.Object
---@overload fun(): CS.LuaBuildData
---@overload fun(uuid: integer, buildUpdateTime: integer, pointId: integer, state: integer, buildId: integer, level: integer, connect: integer): CS.LuaBuildData
---@field uuid integer
---@field buildUpdateTime integer 1 or more while a construction is pending.
---@field pointId integer The tile index.
---@field state integer
---@field buildId integer
---@field level integer
---@field connect integer
CS.LuaBuildData = {}

---@return boolean
function CS.LuaBuildData:IsActive() end

--- The local database, for the scripts. Results come to their callbacks as tables, or as nil while no database is open.
---@class CS.LuaDatabaseManager: CS.System.Object
---@overload fun(): CS.LuaDatabaseManager
CS.LuaDatabaseManager = {}

--- Closes the current database and opens this one. The callback gets false when its built-in copy cannot be read.
---@param dbFileName string
---@param callback? fun(obj: boolean)
function CS.LuaDatabaseManager.InitDataBase(dbFileName, callback) end

function CS.LuaDatabaseManager.UninitDatabase() end

---@param sql string
---@param callback? fun(obj: any)
function CS.LuaDatabaseManager.ExecuteSQL(sql, callback) end

---@param sqls any
---@param callback? fun(obj: any)
function CS.LuaDatabaseManager.ExecuteMultiSQL(sqls, callback) end

--- Takes exactly four arguments from the script's stack: the SQL, a row of values or a list of rows, a format of "i", "d" and "s", and the callback.
function CS.LuaDatabaseManager.ExecuteSTMT() end

--- Ties an object to a script module. All behaviours with the same `LuaMonoBase._luaPath` share the module's table, whose fields "Mono" and "gameObject" name the one that initialised last.
---@class CS.LuaMonoBase: CS.Kiln.Behaviour
---@overload fun(): CS.LuaMonoBase
---@field LUA_REFNIL integer The value of a function handle that is known to lead nowhere. A handle starts at 0: not looked up yet.
---@field para1 string
---@field para2 string
---@field object1 CS.Kiln.SceneObject
---@field object2 CS.Kiln.SceneObject
---@field _values any[]
---@field _objects any[]
---@field _luaPath string The module's name, as for `require`.
CS.LuaMonoBase = {}

--- Loads the module and points its table at this behaviour.
function CS.LuaMonoBase:Init() end

--- Clears the two object parameters and releases the table.
function CS.LuaMonoBase:Uninit() end

--- A reference of the caller's own to the module's table; null when there is none.
---@return any
function CS.LuaMonoBase:GetLuaTable() end

--- Calls a method of the module, which is looked up on first use and kept in the handle. A failure is logged.
---@param funcname string
---@param funcref integer
---@return integer funcref
function CS.LuaMonoBase:CallLuaFunc(funcname, funcref) end

--- Releases the function of a positive handle, which then leads nowhere.
---@param funcref integer
---@return integer funcref
function CS.LuaMonoBase:UnRef(funcref) end

--- Forwards its object's engine moments to the module's methods of fixed names, such as "Awake" and "OnTriggerEnter".
---@class CS.LuaMonoConfig: CS.LuaMonoBase
---@overload fun(): CS.LuaMonoConfig
CS.LuaMonoConfig = {}

--- For animation events to call; it passes their text on.
---@param name string
function CS.LuaMonoConfig:OnAnimationAction(name) end

--- As `LuaMonoConfig`, and also calls the module's "Update" every frame.
---@class CS.LuaMonoUpdate: CS.LuaMonoConfig
---@overload fun(): CS.LuaMonoUpdate
CS.LuaMonoUpdate = {}

--- Texts that the scripts register once and then pass by integer id. It lives for the process, across reloads.
---@class CS.LuaStringLookupTable: CS.System.Object
CS.LuaStringLookupTable = {}

--- Adds every pair with an integer key. An id that is already there fails, and the pairs before it stay.
---@param table any
function CS.LuaStringLookupTable.Init(table) end

--- Stores a text under a new id.
---@param text string
---@return integer
function CS.LuaStringLookupTable.Add(text) end

--- The text of an id; empty for an unknown one.
---@param id integer
---@return string
function CS.LuaStringLookupTable.Get(id) end

--- Removes every entry. Ids that were handed out are not used again.
function CS.LuaStringLookupTable.Clear() end

--- What a march is doing. Its meaning lies with the scripts.
---@class CS.MarchStatus: CS.System.ValueType
---@field DEFAULT CS.MarchStatus
---@field STATION CS.MarchStatus
---@field MOVING CS.MarchStatus
---@field ATTACKING CS.MarchStatus
---@field COLLECTING CS.MarchStatus
---@field BACK_HOME CS.MarchStatus
---@field CHASING CS.MarchStatus
---@field WAIT_RALLY CS.MarchStatus
---@field IN_TEAM CS.MarchStatus
---@field ASSISTANCE CS.MarchStatus
---@field IN_WORM_HOLE CS.MarchStatus
---@field SAMPLING CS.MarchStatus
---@field PICKING CS.MarchStatus
---@field REREVOZ_EXPLORING CS.MarchStatus
---@field BUILD_WORM_HOLE CS.MarchStatus
---@field DESTROY_WAIT CS.MarchStatus
---@field BUILD_ALLIANCE_BUILDING CS.MarchStatus
---@field TRANSPORT_BACK_HOME CS.MarchStatus
---@field CROSS_SERVER CS.MarchStatus
---@field WAIT_THRONE CS.MarchStatus
---@field COLLECTING_ASSISTANCE CS.MarchStatus
---@field WAIT_DRAGON_BUILD CS.MarchStatus
---@field WAIT_CROSS_THRONE CS.MarchStatus
---@field __CastFrom fun(x: integer|string): CS.MarchStatus
CS.MarchStatus = {}

--- The two looks of an object: by day and by night.
---@class CS.Mat_Type: CS.System.ValueType
---@field Sun CS.Mat_Type
---@field Moon CS.Mat_Type
---@field __CastFrom fun(x: integer|string): CS.Mat_Type
CS.Mat_Type = {}

--- Switches all registered objects between day and night.
---@class CS.MaterialChangeMgr: CS.Kiln.Behaviour
---@overload fun(): CS.MaterialChangeMgr
---@field Instance CS.MaterialChangeMgr The manager created last.
CS.MaterialChangeMgr = {}

---@param type CS.Mat_Type|integer|string
function CS.MaterialChangeMgr:ChangeMoonLight(type) end

--- The object is switched at once.
---@param obj any
function CS.MaterialChangeMgr:Register(obj) end

---@param obj any
function CS.MaterialChangeMgr:UnRegister(obj) end

--- The scripts' gateway to the game server: it sends on the current line, and tells `LuaEntry.Network` of every line.
---@class CS.NetworkManager: CS.System.Object
---@overload fun(): CS.NetworkManager
CS.NetworkManager = {}

---@return boolean
function CS.NetworkManager:IsConnected() end

---@return boolean
function CS.NetworkManager.GetTcpNoDelay() end

---@param value boolean
function CS.NetworkManager.SetTcpNoDelay(value) end

---@return boolean
function CS.NetworkManager.GetUseAsyncTcp() end

---@param value boolean
function CS.NetworkManager.SetUseAsyncTcp(value) end

---@return string
function CS.NetworkManager:GetGameServerUrl() end

---@return integer
function CS.NetworkManager:GetGameServerPort() end

---@return string
function CS.NetworkManager:GetUid() end

--- Does nothing: the scripts pump each line themselves.
---@param elapseSeconds number
function CS.NetworkManager:OnUpdate(elapseSeconds) end

function CS.NetworkManager:Shutdown() end

---@return CS.Main.Scripts.Network.FutureManager
function CS.NetworkManager:getFutureManager() end

---@return string
function CS.NetworkManager:getCurLine() end

---@param proxy any
function CS.NetworkManager:SetCurProxy(proxy) end

---@param request any
function CS.NetworkManager:Send(request) end

---@param msgToId integer
---@param tdwObjBinary string
---@overload fun(self: CS.NetworkManager, msgId: string, tdwObjBinary: string)
function CS.NetworkManager:SendLuaMessage(msgToId, tdwObjBinary) end

--- Sends the script's last argument as it is, with no "_id": `network:SendLuaMessageEx(native.encodeMessage(cmd, t))`.
---@return boolean
function CS.NetworkManager:SendLuaMessageEx() end

---@param proxy any
---@param e any
---@return boolean
function CS.NetworkManager:OnConnection(proxy, e) end

---@param reason string
---@param proxy any
function CS.NetworkManager:OnConnectionLost(reason, proxy) end

---@param e any
function CS.NetworkManager:OnLogout(e) end

---@param e any
function CS.NetworkManager:OnLogin(e) end

---@param e any
function CS.NetworkManager:OnLoginError(e) end

--- A button that can turn grey while it is disabled, and whose animation transition is a change of scale.
---@class CS.NewButton: CS.Kiln.UI.Button
---@overload fun(): CS.NewButton
---@field m_GrayMaterial CS.Kiln.Material
---@field m_UseGrayMaterial boolean
---@field m_DoubleEffect boolean For the scripts' own use.
---@field m_buttonCurve any Without one, the default curve is used.
CS.NewButton = {}

---@return boolean
---@return CS.Kiln.Vector3 scale
---@return number time
---@return fun(time: number): number ease
function CS.NewButton:GetPressedCurveInfo() end

---@return boolean
---@return CS.Kiln.Vector3 scale
---@return number time
---@return fun(time: number): number ease
function CS.NewButton:GetOtherCurveInfo() end

--- The kinds of march. Its meaning lies with the scripts.
---@class CS.NewMarchType: CS.System.ValueType
---@field DEFAULT CS.NewMarchType
---@field NORMAL CS.NewMarchType
---@field ASSEMBLY_MARCH CS.NewMarchType
---@field MONSTER CS.NewMarchType
---@field BOSS CS.NewMarchType
---@field SCOUT CS.NewMarchType
---@field EXPLORE CS.NewMarchType
---@field RESOURCE_HELP CS.NewMarchType
---@field REREVOZ_EXPLORE CS.NewMarchType
---@field REREVOZ_TRADE CS.NewMarchType
---@field ACT_BOSS CS.NewMarchType
---@field PUZZLE_BOSS CS.NewMarchType
---@field DIRECT_MOVE_MARCH CS.NewMarchType
---@field CHALLENGE_BOSS CS.NewMarchType
---@field MONSTER_SIEGE CS.NewMarchType
---@field ALLIANCE_BOSS CS.NewMarchType
---@field __CastFrom fun(x: integer|string): CS.NewMarchType
CS.NewMarchType = {}

--- The state of a work queue. Its meaning lies with the scripts.
---@class CS.NewQueueState: CS.System.ValueType
---@field Free CS.NewQueueState
---@field Prepare CS.NewQueueState
---@field Work CS.NewQueueState
---@field Finish CS.NewQueueState
---@field __CastFrom fun(x: integer|string): CS.NewQueueState
CS.NewQueueState = {}

--- The UI text of the game's screens: cuts what does not fit, and shapes Arabic while that is the language.
---@class CS.NewText: CS.Kiln.UI.Text
---@overload fun(): CS.NewText
---@field Text string
---@field text string The same as `NewText.Text`.
---@field VisibleLines integer The line count of the last build with `NewText.useTextBestFit`.
---@field useTextWithEllipsis boolean Shortens what is set to the box, with "...".
---@field useTextBestFit boolean With best fit on, takes the largest size that shows every character.
---@field useNoLineSpace boolean Keeps lines from breaking at blanks.
CS.NewText = {}

---@param s string
---@return boolean
function CS.NewText:IsRtl(s) end

---@param value string
---@return string
function CS.NewText:GetTextWithEllipsis(value) end

function CS.NewText:SetLocalText() end

--- The distance-field text of the scene, which runs from the right while the language and the text are Arabic.
---@class CS.NewTxm3DText: CS.Kiln.UI.DistanceFieldText3D
---@overload fun(): CS.NewTxm3DText
---@field Text string
---@field text string The same as `NewTxm3DText.Text`.
---@field Teletype CS.TxmTeletypeComponent
---@field ArabicAutoRight boolean Turns a left alignment into a right one for Arabic.
---@field ArabicFontSize integer 0 or less makes Arabic two points larger than the size that is set.
CS.NewTxm3DText = {}

---@param s string
---@return boolean
---@return integer count
function CS.NewTxm3DText.CheckArabicByChar(s) end

---@param c integer
---@return boolean
function CS.NewTxm3DText.isArabic(c) end

---@param anchor CS.Kiln.UI.TextAnchor|integer|string
---@param alignByGeometry boolean
---@return CS.Kiln.UI.TextAlignmentOptions
function CS.NewTxm3DText.ConvertAlignFormat(anchor, alignByGeometry) end

--- Always false while the language is not Arabic.
---@param s string
---@return boolean
---@return integer count
function CS.NewTxm3DText:HasArabic(s) end

--- A text with its letters joined, in left-to-right order or the reverse of it.
---@param s string
---@param reverse boolean
---@return string
function CS.NewTxm3DText:GetFixedText(s, reverse) end

--- With `auto`, only a left alignment changes, to its right twin.
---@param target CS.Kiln.UI.TextAlignmentOptions|integer|string
---@param auto boolean
function CS.NewTxm3DText:SetRtlAlign(target, auto) end

---@param mode any
function CS.NewTxm3DText:SetColorMode(mode) end

---@param str string
---@param callback fun()
---@param startIndex integer
---@param speed number
function CS.NewTxm3DText:SetCodeEffectText(str, callback, startIndex, speed) end

---@param delta number
function CS.NewTxm3DText:SetCodeSpeed(delta) end

function CS.NewTxm3DText:ShowCodeTextEffDirect() end

function CS.NewTxm3DText:SetLocalText() end

--- The horizontal half of an alignment code.
---@class CS.NewTxm3DText.HorizontalAlignmentOptions: CS.System.ValueType
---@field Left CS.NewTxm3DText.HorizontalAlignmentOptions
---@field Center CS.NewTxm3DText.HorizontalAlignmentOptions
---@field Right CS.NewTxm3DText.HorizontalAlignmentOptions
---@field Justified CS.NewTxm3DText.HorizontalAlignmentOptions
---@field Flush CS.NewTxm3DText.HorizontalAlignmentOptions
---@field Geometry CS.NewTxm3DText.HorizontalAlignmentOptions
---@field __CastFrom fun(x: integer|string): CS.NewTxm3DText.HorizontalAlignmentOptions
CS.NewTxm3DText.HorizontalAlignmentOptions = {}

--- The vertical half of an alignment code.
---@class CS.NewTxm3DText.VerticalAlignmentOptions: CS.System.ValueType
---@field Top CS.NewTxm3DText.VerticalAlignmentOptions
---@field Middle CS.NewTxm3DText.VerticalAlignmentOptions
---@field Bottom CS.NewTxm3DText.VerticalAlignmentOptions
---@field Baseline CS.NewTxm3DText.VerticalAlignmentOptions
---@field Geometry CS.NewTxm3DText.VerticalAlignmentOptions
---@field Capline CS.NewTxm3DText.VerticalAlignmentOptions
---@field __CastFrom fun(x: integer|string): CS.NewTxm3DText.VerticalAlignmentOptions
CS.NewTxm3DText.VerticalAlignmentOptions = {}

--- The distance-field UI text, which runs from the right while the language and the text are Arabic.
---@class CS.NewTxmText: CS.Kiln.UI.DistanceFieldText
---@overload fun(): CS.NewTxmText
---@field Text string
---@field text string The same as `NewTxmText.Text`.
---@field Teletype CS.TxmTeletypeComponent
---@field onPointerClick fun(obj: CS.Kiln.UI.PointerEventData)
---@field ArabicAutoRight boolean Turns a left alignment into a right one for Arabic.
---@field ArabicFontSize integer 0 or less makes Arabic two points larger than the size that is set.
CS.NewTxmText = {}

---@param s string
---@return boolean
---@return integer count
function CS.NewTxmText.CheckArabicByChar(s) end

---@param c integer
---@return boolean
function CS.NewTxmText.isArabic(c) end

---@param anchor CS.Kiln.UI.TextAnchor|integer|string
---@param alignByGeometry boolean
---@return CS.Kiln.UI.TextAlignmentOptions
function CS.NewTxmText.ConvertAlignFormat(anchor, alignByGeometry) end

--- Always false while the language is not Arabic.
---@param s string
---@return boolean
---@return integer count
function CS.NewTxmText:HasArabic(s) end

--- A text with its letters joined, in left-to-right order or the reverse of it.
---@param s string
---@param reverse boolean
---@return string
function CS.NewTxmText:GetFixedText(s, reverse) end

--- With `auto`, only a left alignment changes, to its right twin.
---@param target CS.Kiln.UI.TextAlignmentOptions|integer|string
---@param auto boolean
function CS.NewTxmText:SetRtlAlign(target, auto) end

---@param mode any
function CS.NewTxmText:SetColorMode(mode) end

---@param str string
---@param callback fun()
---@param startIndex integer
---@param speed number
function CS.NewTxmText:SetCodeEffectText(str, callback, startIndex, speed) end

---@param delta number
function CS.NewTxmText:SetCodeSpeed(delta) end

function CS.NewTxmText:ShowCodeTextEffDirect() end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.NewTxmText:OnPointerClick(eventData) end

--- The horizontal half of an alignment code.
---@class CS.NewTxmText.HorizontalAlignmentOptions: CS.System.ValueType
---@field Left CS.NewTxmText.HorizontalAlignmentOptions
---@field Center CS.NewTxmText.HorizontalAlignmentOptions
---@field Right CS.NewTxmText.HorizontalAlignmentOptions
---@field Justified CS.NewTxmText.HorizontalAlignmentOptions
---@field Flush CS.NewTxmText.HorizontalAlignmentOptions
---@field Geometry CS.NewTxmText.HorizontalAlignmentOptions
---@field __CastFrom fun(x: integer|string): CS.NewTxmText.HorizontalAlignmentOptions
CS.NewTxmText.HorizontalAlignmentOptions = {}

--- The vertical half of an alignment code.
---@class CS.NewTxmText.VerticalAlignmentOptions: CS.System.ValueType
---@field Top CS.NewTxmText.VerticalAlignmentOptions
---@field Middle CS.NewTxmText.VerticalAlignmentOptions
---@field Bottom CS.NewTxmText.VerticalAlignmentOptions
---@field Baseline CS.NewTxmText.VerticalAlignmentOptions
---@field Geometry CS.NewTxmText.VerticalAlignmentOptions
---@field Capline CS.NewTxmText.VerticalAlignmentOptions
---@field __CastFrom fun(x: integer|string): CS.NewTxmText.VerticalAlignmentOptions
CS.NewTxmText.VerticalAlignmentOptions = {}

--- Makes crowd obstacles of the box colliders on and below its object. Their rotation is not used.
---@class CS.ObstacleCollect: CS.Kiln.Behaviour
---@overload fun(): CS.ObstacleCollect
---@field negative boolean Whether the boxes keep agents in rather than out.
CS.ObstacleCollect = {}

function CS.ObstacleCollect:Apply() end

--- Vector maths on plain numbers, for the scripts' per-frame code.
---@class CS.OptiUtils: CS.System.Object
CS.OptiUtils = {}

--- In degrees; 0 when either vector has no length.
---@param fx number
---@param fy number
---@param fz number
---@param tx number
---@param ty number
---@param tz number
---@return number
function CS.OptiUtils.Vector3_Angle(fx, fy, fz, tx, ty, tz) end

---@param cx number
---@param cy number
---@param cz number
---@param tx number
---@param ty number
---@param tz number
---@param maxDistanceDelta number
---@return number x
---@return number y
---@return number z
function CS.OptiUtils.Vector3_MoveTowards(cx, cy, cz, tx, ty, tz, maxDistanceDelta) end

--- A trail that is switched off is cleared first.
---@param transform CS.Kiln.Transform
---@param includeInactive boolean
---@param enable boolean
function CS.OptiUtils.EnableAllChildren_TrailRenderer(transform, includeInactive, enable) end

--- Loads the compiled schemas that the scripts list in "PBController.ProtoConfig" into their module "pb".
---@class CS.PBController: CS.System.Object
---@overload fun(): CS.PBController
---@field IsInitDone boolean Whether every listed schema has finished loading, successfully or not.
---@field IsInitSuccess boolean Whether every listed asset loaded. A schema that was then refused shows only in `PBController.loadSuccessCount`.
---@field loadSuccessCount integer How many schemas the module has taken.
---@field preloadCount integer How many loads have finished.
CS.PBController = {}

--- Starts loading all schemas, abandoning an earlier round.
function CS.PBController:Reload() end

--- Loads the PVE scene's description, builds its path grid, and creates its scenery a few objects a frame.
---@class CS.PVEStaticManager: CS.System.Object
---@overload fun(): CS.PVEStaticManager
---@field GridMgr any Null until the description has loaded. It outlasts `PVEStaticManager.UnInit`.
---@field sceneObj CS.Kiln.SceneObject Kept for the scripts.
CS.PVEStaticManager = {}

---@param obj CS.Kiln.SceneObject
function CS.PVEStaticManager:SetSceneObj(obj) end

---@param range integer
function CS.PVEStaticManager:SetVisibleChunk(range) end

--- The callback runs once the grid is built; never when the description fails to load.
---@param descPath string
---@param tileCountPerChunk integer
---@param createCountPerFrame integer
---@param callback fun()
function CS.PVEStaticManager:Init(descPath, tileCountPerChunk, createCountPerFrame, callback) end

function CS.PVEStaticManager:UnInit() end

--- The whole scene is created wherever the view is.
---@param viewX integer
---@param viewY integer
function CS.PVEStaticManager:OnUpdate(viewX, viewY) end

--- Snaps a horizontal scroll rectangle to whole pages after each swipe.
---@class CS.PageViewComponent: CS.Kiln.Behaviour
---@overload fun(): CS.PageViewComponent
---@field onPageChanged fun(obj: integer)
---@field item CS.Kiln.RectTransform A page or a cell, which gives the width of all.
---@field Content CS.Kiln.RectTransform For the scripts' own use.
---@field sensitivity number How far a swipe is carried on when the nearest page is chosen.
---@field _forceOneByOne boolean A swipe turns one page, however long it is.
---@field _emptyEnds boolean With `PageViewComponent._forceOneByOne`, swipes never reach the first and the last page.
CS.PageViewComponent = {}

--- Makes pages that are as wide as the view.
---@param onUpdate fun(obj: integer)
function CS.PageViewComponent:Refresh(onUpdate) end

--- Makes pages that each centre one cell, as far as the ends allow.
---@param OnUpdate fun(obj: integer)
function CS.PageViewComponent:RefreshByCell(OnUpdate) end

--- Shows a page at once.
---@param index integer
function CS.PageViewComponent:pageTo(index) end

--- Makes a page the current one without moving to it.
---@param index integer
function CS.PageViewComponent:SetPageIndex(index) end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.PageViewComponent:OnBeginDrag(eventData) end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.PageViewComponent:OnEndDrag(eventData) end

--- Records telemetry and reports errors. No call waits for the network or fails towards its caller.
---@class CS.PostEventLog: CS.System.Object
---@field POSTURL string Where events are posted. Nothing is posted while it is empty.
---@field hasInit boolean
---@field isGpTest boolean A test build, by its package name.
---@field isApk boolean A test build, by the platform version that it targets.
---@field _logCache any The hashes of the errors reported in this run.
CS.PostEventLog = {}

function CS.PostEventLog.init() end

--- Stops the poster and drops what it has not sent. A later record starts it again.
function CS.PostEventLog.stop() end

--- Records the event whose name has this id in the scripts' string table.
---@param actionId integer
---@overload fun(action: string)
---@overload fun(action: string, param1: string)
---@overload fun(action: string, ...: string)
---@overload fun(action: string, param1: string, param2: string)
function CS.PostEventLog.Record(actionId) end

--- Records an exception, once for each distinct `longText`.
---@param action string
---@param logString string
---@param longText string
function CS.PostEventLog.PostException(action, logString, longText) end

--- Reports an error, once for each distinct text: to the chat webhook in a test build, and otherwise as telemetry.
---@param value string
---@param flag? integer
function CS.PostEventLog.LogToFeishu(value, flag) end

---@param value string
---@param flag? integer
function CS.PostEventLog.LogToServer(value, flag) end

--- Posts to the team's chat, but only from a device that is set up like the team's own.
---@param value string
function CS.PostEventLog.SendToFeishuMessage(value) end

--- Lets scripts show and hide the graphics console and the performance overlay.
---@class CS.ProfilerGraph: CS.System.Object
---@overload fun(): CS.ProfilerGraph
CS.ProfilerGraph = {}

---@return CS.ProfilerGraph
function CS.ProfilerGraph.GetInstance() end

---@return boolean
function CS.ProfilerGraph:IsGraphVisible() end

---@return boolean
function CS.ProfilerGraph:IsConsoleVisible() end

function CS.ProfilerGraph:ToggleGraph() end

function CS.ProfilerGraph:ToggleConsole() end

--- Ties the device's push registration to the player's account, once the login is complete.
---@class CS.PushManager: CS.System.Object
---@field Instance CS.PushManager
CS.PushManager = {}

function CS.PushManager.Purge() end

--- Takes the push token and the name of its platform.
---@param strParseId string
---@param strPlatform string
function CS.PushManager:registerdParseAccount(strParseId, strPlatform) end

---@param firebaseId string
function CS.PushManager:SetFireBaseId(firebaseId) end

--- Takes an account, whose id then goes out in place of the push token.
---@param strPlatform string
---@param strUserId string
---@param strChannelId string
function CS.PushManager:registerdAccount(strPlatform, strUserId, strChannelId) end

function CS.PushManager:onLoginComplete() end

--- Sends the token text and the messaging app id, unless there is neither.
---@param regParseId string
function CS.PushManager:reqFcmTokenMessage(regParseId) end

--- Sends the stored click of a notification. It stays stored until the server answers.
function CS.PushManager:recordPushData() end

function CS.PushManager:clearPushCache() end

---@return integer
function CS.PushManager:GetCurrentTimeUnix() end

--- Has no effect.
function CS.PushManager:pushFirMessaging() end

--- Has no effect; see `PushNoticeManager.CancelNotice`.
---@param type integer
function CS.PushManager:CancelNotice(type) end

--- Has no effect; see `PushNoticeManager.pushDataToHttpServer`.
function CS.PushManager:pushDataToHttpServer() end

--- Local notices, and the postback for a notification that opened the game.
---@class CS.PushNoticeManager: CS.System.Object
---@overload fun(): CS.PushNoticeManager
CS.PushNoticeManager = {}

---@param noticeJson string
function CS.PushNoticeManager.PushNotice(noticeJson) end

---@param typeJson string
function CS.PushNoticeManager.CancelNotice(typeJson) end

---@param pushId string
---@return integer
function CS.PushNoticeManager.GetPushCountById(pushId) end

---@param pushId string
---@return integer
function CS.PushNoticeManager.GetPushSecondTimeById(pushId) end

---@return boolean
function CS.PushNoticeManager.GetIsNotifyOpen() end

--- Seconds from 1970 as the local clock showed it then to the local time now: Unix time, moved by how far the zone's offset has changed since.
---@return integer
function CS.PushNoticeManager.GetCurrentTimeUnix() end

--- Tells the analytics server of the notification that opened the game, if one did, and has the platform forget it.
function CS.PushNoticeManager.pushDataToHttpServer() end

--- Keeps every enabled `QualityLimit` in step with the graphic level.
---@class CS.QualityChangeRegistry: CS.System.Object
---@overload fun(): CS.QualityChangeRegistry
---@field Instance CS.QualityChangeRegistry
CS.QualityChangeRegistry = {}

--- Reads the level and follows it from now on. No listener is refreshed until it changes.
function CS.QualityChangeRegistry:Init() end

function CS.QualityChangeRegistry:UnInit() end

---@param listener any
function CS.QualityChangeRegistry:Register(listener) end

---@param listener any
function CS.QualityChangeRegistry:Unregister(listener) end

---@return integer
function CS.QualityChangeRegistry:GetLastGraphicLevel() end

---@param data any
function CS.QualityChangeRegistry:OnQualityChange(data) end

--- Finds where a segment enters and leaves a rectangle.
---@class CS.Raycast2DLineRect: CS.System.Object
CS.Raycast2DLineRect = {}

---@param begin CS.Kiln.Vector2|table
---@param end_ CS.Kiln.Vector2|table
---@param rect CS.Kiln.Rect|table
---@return any result
function CS.Raycast2DLineRect.RaycastLineRect(begin, end_, rect) end

--- Draws a scene's baked decorations in instanced batches, region by region as they come into view.
---@class CS.RegionRenderManager: CS.Kiln.Behaviour
---@overload fun(): CS.RegionRenderManager
---@field Instance CS.RegionRenderManager The enabled manager, if any.
---@field RenderPerOnceMax integer The most instances in one batch.
---@field ShowLand boolean Turns all the drawing on and off.
---@field totalDatacask any
---@field heightBlockSize number The height of a region's culling box.
---@field ForceRefresh boolean Set it to cull again on the next frame, as after unlocking or switching decorations.
---@field unlockRegionList any The regions that were unlocked as a whole.
---@field _currentCamera CS.Kiln.Camera
CS.RegionRenderManager = {}

---@param camera CS.Kiln.Camera
function CS.RegionRenderManager:ResetMainCamera(camera) end

--- Issues the batches for all cameras, once a frame however often it is called. The buffer is not used.
---@param cmd any
function CS.RegionRenderManager:Draw(cmd) end

--- Drops the batches and locks every decoration again.
function CS.RegionRenderManager:ResetRegionData() end

--- Gives their second look to the decorations within the bounds of a node's mesh renderer.
---@param transform CS.Kiln.Transform
function CS.RegionRenderManager:CheckRegionUnlockByBound(transform) end

---@param areaBound CS.Kiln.Bounds|table
---@param active boolean
function CS.RegionRenderManager:SetDecorateItemActive(areaBound, active) end

--- A probe for checking baked data: the place, within its region, of the decoration on one fixed spot, or -1.
---@return integer
function CS.RegionRenderManager:getIndex() end

---@param item any
---@param zoom number
---@return boolean
function CS.RegionRenderManager:LodCheck(item, zoom) end

---@param name string
---@return any
function CS.RegionRenderManager:GetMeshByName(name) end

---@param name string
---@return CS.Kiln.Material
function CS.RegionRenderManager:GetMaterialByName(name) end

--- Writes nothing in this build.
function CS.RegionRenderManager:DebugPrint() end

--- Puts a player's head picture on a plain image.
---@class CS.ResourceExtention: CS.System.Object
---@field UserHeadPath string
---@field DefaultUserHead string
CS.ResourceExtention = {}

--- The one way to load, keep and instance assets, and to plan their download. Every path begins with "Assets/".
---@class CS.ResourceManager: CS.System.Object
---@overload fun(): CS.ResourceManager
---@field Loggable boolean The asset framework's verbose log.
---@field SkipUpdate boolean
---@field IsSimulation boolean
---@field SplitApk boolean
---@field DownloadURL string The content server's base address, which `Versions.DownloadURL` holds for every reader, the bundle loader included. It starts as the settings' address for the build, debug or release. One that is neither https nor http to this machine is refused with an error, and the old one stays.
---@field overrideFailure CS.Cairnhold.DownloadFailure Why the last `ResourceManager.OverrideManifest` answered false, or None when it did not.
---@field CacheTime number Seconds that a cached preload is kept.
---@field MAX_INSTANCE_PERFRAME integer How many requests may be between their start and their end.
---@field MAX_INSTANCE_TIME number Milliseconds of a frame after which no further request is finished.
---@field PVEPrefab string
---@field PVELevel_Download string
CS.ResourceManager = {}

--- Ends every load in progress, and forgets all assets and bundles.
function CS.ResourceManager.ClearVersions() end

--- Registers the built-in manifests, and then tells whether all of them could be read.
---@param onComplete fun(obj: boolean)
function CS.ResourceManager:Initialize(onComplete) end

function CS.ResourceManager:Update() end

--- Lets go of all that the manager holds. With `now`, idle instances are destroyed within the call.
---@param now boolean
function CS.ResourceManager:Clear(now) end

--- Null when no manifest lists the path. The asset's completion comes later, never within the call.
---@param path string
---@param type CS.System.Type
---@return CS.Cairnhold.Asset
function CS.ResourceManager:LoadAssetAsync(path, type) end

--- Null when no manifest lists the path.
---@param path string
---@param type CS.System.Type
---@return CS.Cairnhold.Asset
function CS.ResourceManager:LoadAsset(path, type) end

---@param bundleName string
---@param completed? fun(obj: CS.Cairnhold.Asset)
---@return CS.Cairnhold.Asset
function CS.ResourceManager:LoadAllAssetsAsync(bundleName, completed) end

---@param asset CS.Cairnhold.Asset
function CS.ResourceManager:UnloadAsset(asset) end

---@param path string
---@return boolean
function CS.ResourceManager:HasAsset(path) end

---@param pathId integer
---@return boolean
---@overload fun(self: CS.ResourceManager, path: string): boolean
function CS.ResourceManager:IsAssetDownloaded(pathId) end

--- Loads an asset and holds one reference to it. Asking again only sets the expiry anew.
---@param path string
---@param type CS.System.Type
---@param preloadType? CS.ResourceManager.PreloadType|integer|string
function CS.ResourceManager:PreloadAsset(path, type, preloadType) end

function CS.ResourceManager:RemoveCachedUnusedAssets() end

--- Drops idle instances and unloads whatever has no user. The flag makes no difference.
---@param now? boolean
function CS.ResourceManager:UnloadUnusedAssets(now) end

--- Until the check ends, a bundle that is not on the white list fails to open.
function CS.ResourceManager:BeginWhiteListCheck() end

--- True when no bundle has been refused in this run, in this check or an earlier one.
---@return boolean
function CS.ResourceManager:EndWhiteListCheck() end

---@param kb integer
function CS.ResourceManager:SetABBudget(kb) end

---@return integer
function CS.ResourceManager:GetABBudget() end

--- The versions of all registered manifests, joined by ".".
---@return string
function CS.ResourceManager:GetResVersion() end

--- Logs the open, loading and unused bundles with their assets, and the pools.
function CS.ResourceManager:DumpBundleDetail() end

--- Logs the pools and the cached assets.
function CS.ResourceManager:DebugOutput() end

function CS.ResourceManager:DebugLoadCount() end

--- Unloads whatever has no user, and logs what there was before and after.
function CS.ResourceManager:CollectGarbage() end

--- Where the content server keeps a file, by its name as it stands in the address: under the base address, a folder for the application's package (without a final "test") and one for the platform. It is the builder of every download's address.
---@param fileName string
---@return string
function CS.ResourceManager:GetDownloadURL(fileName) end

---@return string[]
function CS.ResourceManager:GetManifestNames() end

---@return string
function CS.ResourceManager:GetBkgroundManifestName() end

---@return string
function CS.ResourceManager:GetPackageResManifestName() end

---@param file string
---@return string
function CS.ResourceManager:GetTempDownloadPath(file) end

---@return string
function CS.ResourceManager:GetDownloadDataRootPath() end

--- Installs a manifest and its version file from the temporary download folder, and registers it if it is newer. False, with an error logged, nothing installed and the reason in `ResourceManager.overrideFailure`, when they cannot be saved, the text is not the one that its version file describes, or either is not signed by the settings' content key.
---@param manifest CS.Cairnhold.Manifest
---@return boolean
function CS.ResourceManager:OverrideManifest(manifest) end

--- Why a web request failed, told as a download's failure; None when it did not.
---@param request CS.Kiln.Web.WebRequest
---@return CS.Cairnhold.DownloadFailure
function CS.ResourceManager:GetRequestFailure(request) end

--- Fills the list with the bundles of this kind that are missing, and gives their size in bytes.
---@param downloadType any
---@param manifests any
---@param downloadInfos any
---@return integer
function CS.ResourceManager:GetDownloadSize(downloadType, manifests, downloadInfos) end

--- Appends the missing bundles that an asset needs. False when no manifest lists the asset.
---@param assetPath string
---@param needDownloadBundleInfos any
---@return boolean
---@return integer totalSize
---@return integer needDownloadSize
function CS.ResourceManager:GetBundleInfosOfAsset(assetPath, needDownloadBundleInfos) end

--- The bytes still to be fetched for an asset. False when no manifest lists it.
---@param assetPath string
---@return boolean
---@return integer size
function CS.ResourceManager:GetNeedDownloadSize(assetPath) end

--- Fetches the missing ones of these bundles ahead of every other download.
---@param downloadBundleList any
---@return any
function CS.ResourceManager:StartHighestPriorityDownload(downloadBundleList) end

---@param downloadInfos any
---@return any
function CS.ResourceManager:DownloadUpdates(downloadInfos) end

function CS.ResourceManager:StartBkgroundDownload_Lua() end

--- Fetches the bundles of these manifests that are not needed before play.
---@param manifestNames any
function CS.ResourceManager:StartBkgroundDownload(manifestNames) end

--- Sets how many downloads of any kind run at once.
---@param count integer
function CS.ResourceManager:SetBkgroundDownloadThread(count) end

--- Asks for an instance of a template. It is made in a later frame, and belongs to the request until that is destroyed.
---@param prefabPath string
---@param parent? CS.Kiln.Transform
---@return CS.InstanceRequest
---@overload fun(self: CS.ResourceManager, pathId: integer, callback?: fun(obj: CS.InstanceRequest), parent?: CS.Kiln.Transform): CS.InstanceRequest
function CS.ResourceManager:InstantiateAsync(prefabPath, parent) end

---@param prefabPath string
---@return any
function CS.ResourceManager:GetObjectPool(prefabPath) end

---@return any
function CS.ResourceManager:GetPoolManager() end

function CS.ResourceManager:ClearObjectPool() end

function CS.ResourceManager:UpdatePoolClean() end

--- Swaps that were made for an earlier level stay in force.
---@param isMainLevel boolean
---@param levelId integer
function CS.ResourceManager:SetMainLevel(isMainLevel, levelId) end

--- The template that is really instanced for a path.
---@param prefabPath string
---@return string
function CS.ResourceManager:GetRealPath(prefabPath) end

--- The main level prefers a PVE template itself, and other levels its download copy.
---@param prefabPath string
---@return string
function CS.ResourceManager:GetRealPath_AB(prefabPath) end

---@param prefabPath string
---@return string
function CS.ResourceManager:GetRealPath_Native(prefabPath) end

--- Requests an instance and subscribes the callback to its completion; null for an unknown id.
---@param pathId integer
---@param callback? fun(obj: CS.InstanceRequest)
---@param parent? CS.Kiln.Transform
---@return CS.InstanceRequest
function CS.ResourceManager:InstantiateAsyncId(pathId, callback, parent) end

--- A preloaded asset, and the real time at which it is let go.
---@class CS.ResourceManager.PreloadCache: CS.System.Object
---@overload fun(): CS.ResourceManager.PreloadCache
---@field asset CS.Cairnhold.Asset
---@field expiredTime number
CS.ResourceManager.PreloadCache = {}

--- How long a preload is kept.
---@class CS.ResourceManager.PreloadType: CS.System.ValueType
---@field Cache CS.ResourceManager.PreloadType
---@field KeepAlive CS.ResourceManager.PreloadType
---@field __CastFrom fun(x: integer|string): CS.ResourceManager.PreloadType
CS.ResourceManager.PreloadType = {}

--- The kinds of resource. Its meaning lies with the scripts.
---@class CS.ResourceType: CS.System.ValueType
---@field None CS.ResourceType
---@field Oil CS.ResourceType
---@field Metal CS.ResourceType
---@field Water CS.ResourceType
---@field Electricity CS.ResourceType
---@field Money CS.ResourceType
---@field GOLD CS.ResourceType
---@field __CastFrom fun(x: integer|string): CS.ResourceType
CS.ResourceType = {}

--- The engine's outline effect, under the name by which scripts know it.
---@class CS.RpxOutlineFeature: CS.Kiln.DataAsset
---@overload fun(): CS.RpxOutlineFeature
CS.RpxOutlineFeature = {}

--- The gateway to the platform layer: named calls, named queries, and callbacks that are delivered on the slow tick.
---@class CS.SDKManager: CS.System.Object
---@overload fun(): CS.SDKManager
---@field Platform any
---@field Version string
---@field VersionCode string
---@field IsGoogleAvailable boolean
---@field AndroidScreenNotch string Four numbers separated by ";".
---@field pf_displayname string The display name of the Google account, after a sign-in without binding.
CS.SDKManager = {}

--- Starts a sign-in. When it binds the account, the outcome comes as the event MSG_RESPONSED3RDPLATFORM.
---@param loginPF integer
---@param changeAccount boolean
---@param isBind boolean
function CS.SDKManager:Login(loginPF, changeAccount, isBind) end

function CS.SDKManager:Logout() end

---@return string
function CS.SDKManager:Get_PF_DisplayName() end

--- The callback gets the name and the payload of each store result, until the next reload.
---@param callback fun(arg1: string, arg2: string)
function CS.SDKManager:SetPayMangerCallback(callback) end

---@param data string
function CS.SDKManager:Pay(data) end

---@param orderId string
---@param state integer
function CS.SDKManager:ConsumeProduct(orderId, state) end

---@return integer
function CS.SDKManager:CheckPayEnv() end

function CS.SDKManager:DoInitGooglePay() end

function CS.SDKManager:CheckDownloadGoogleApk() end

---@param url string
---@param urlCDN string
function CS.SDKManager:GotoMarket(url, urlCDN) end

--- Reports a game event by name. The services take no parameters, so those go no further.
---@param eventName string
---@param ... any
function CS.SDKManager:LogEvent(eventName, ...) end

---@param key string
function CS.SDKManager:RecordAppsflyer(key) end

---@param eventName string
---@param cost string
---@param itemId string
function CS.SDKManager:AppsFlyerPurchaseCustom(eventName, cost, itemId) end

---@param eventName string
---@param cost string
---@param itemId string
function CS.SDKManager:FacebookPurchaseCustom(eventName, cost, itemId) end

---@param dataString string
function CS.SDKManager:Send_FireBase_LogCustomEvent(dataString) end

---@param lv integer
function CS.SDKManager:LogEventLevelUp(lv) end

---@param gameUid string
function CS.SDKManager:initAppsFlyer(gameUid) end

---@param cost string
---@param itemId string
function CS.SDKManager:SetAppsFlyerPurchase(cost, itemId) end

---@param cost string
---@param itemId string
function CS.SDKManager:SetFacebookPurchaseEvent(cost, itemId) end

---@param key string
---@param value string
function CS.SDKManager:CrashlyticsSetCustomValue(key, value) end

---@param log string
function CS.SDKManager:CrashlyticsAddLog(log) end

---@param userId string
function CS.SDKManager:CrashlyticsSetUserId(userId) end

---@param uid string
function CS.SDKManager:SetGameUidToNative(uid) end

---@return string
function CS.SDKManager:GetAppsFlyerUid() end

--- Always false: this platform never asks for consent to advertising tracking.
---@return boolean
function CS.SDKManager:IsTrackingEnabled() end

--- Queues a callback for the next slow tick. Any thread may call this.
---@param funcName string
---@param data string
function CS.SDKManager:SendDataToGame(funcName, data) end

--- Delivers the queued callbacks, grouped by name. What a handler queues waits for the next call.
---@param elapseSeconds number
function CS.SDKManager:OnUpdate(elapseSeconds) end

--- Handles one callback now. One that fails is logged and dropped.
---@param funcName string
---@param data string
function CS.SDKManager:HandleEvent(funcName, data) end

---@return boolean
function CS.SDKManager.IS_KILN_ANDROID() end

---@return boolean
function CS.SDKManager.IS_KILN_IOS() end

---@return boolean
function CS.SDKManager.IS_KILN_IPHONE() end

---@return boolean
function CS.SDKManager.IS_KILN_EDITOR() end

---@return boolean
function CS.SDKManager.IS_KILN_PC() end

--- True on the desktop too, which stands in for the phone.
---@return boolean
function CS.SDKManager.IS_Android() end

---@return boolean
function CS.SDKManager.IS_IPhonePlayer() end

function CS.SDKManager:Initialize() end

function CS.SDKManager:Shutdown() end

---@param funcName string
---@param data string
function CS.SDKManager:SendDataToNative(funcName, data) end

--- Asks the platform by name. What it does not know is the empty text.
---@param funcName string
---@param data string
---@return string
function CS.SDKManager:GetDataFromNative(funcName, data) end

function CS.SDKManager:SetAndroidScreenNotch() end

--- Whether the platform's logo has been shown, so that the game may start.
---@return boolean
function CS.SDKManager:IsShowLogoOk() end

function CS.SDKManager:HideSplash() end

---@return string
function CS.SDKManager:GetPackageName() end

--- The package name without a final "test".
---@return string
function CS.SDKManager:GetGPPackageName() end

---@return string
function CS.SDKManager:GetPackageSign() end

---@return string
function CS.SDKManager:getChannel() end

---@return string
function CS.SDKManager:GetPublishRegion() end

---@return string
function CS.SDKManager:GetBuildTime() end

---@return boolean
function CS.SDKManager:IsShowEuropeanUnionPrivacy() end

---@param content string
function CS.SDKManager:CopyTextToClipboard(content) end

---@param url string
function CS.SDKManager:OpenUrl(url) end

--- Has the player pick a picture; the platform answers to `UploadImageManager.OnImagePathOk`.
---@param uid string
---@param code integer
---@param idx integer
function CS.SDKManager:OnUploadPhoto(uid, code, idx) end

--- Writes a file of this name on the external storage.
---@param data string
---@param path string
function CS.SDKManager:saveDataToSdcard(data, path) end

function CS.SDKManager:RequestSdCardPermission() end

---@param data string
---@return string
function CS.SDKManager:GetPermissionByType(data) end

function CS.SDKManager:OpenSettings() end

---@return string
function CS.SDKManager:GetDeviceUDID() end

---@return string
function CS.SDKManager:GetSerialID() end

---@return string
function CS.SDKManager:GetDeviceInfo() end

---@return string
function CS.SDKManager:GetHandSetInfo() end

---@return string
function CS.SDKManager:GenerateHighVersionUUID() end

---@return string
function CS.SDKManager:GetSimOperator() end

---@return string
function CS.SDKManager:GetSimOperatorName() end

---@return string
function CS.SDKManager:GetZoneIdFromNative() end

---@return string
function CS.SDKManager:getClickPushTag() end

---@return string
function CS.SDKManager:getClickPushId() end

---@return string
function CS.SDKManager:getClickPushTime() end

--- Asks for the push token, which comes to `PushManager.registerdParseAccount`.
function CS.SDKManager:requestFCMToken() end

function CS.SDKManager:ClearAllPushData() end

---@return boolean
function CS.SDKManager:GetIsNotifyOpen() end

--- Tells the world map from the city.
---@class CS.SceneManager: CS.System.Object
---@field World CS.WorldScene
CS.SceneManager = {}

---@param scene CS.WorldScene
function CS.SceneManager.SetWorldObj(scene) end

--- False once the world scene has been destroyed, although `SceneManager.World` is never cleared.
---@return boolean
function CS.SceneManager.IsInWorld() end

---@return boolean
function CS.SceneManager.IsInCity() end

--- A progress bar on a scene sprite.
---@class CS.SceneSpriteSlider: CS.Kiln.Behaviour
---@overload fun(): CS.SceneSpriteSlider
CS.SceneSpriteSlider = {}

---@param maxValue integer
---@param curValue integer
function CS.SceneSpriteSlider:Init(maxValue, curValue) end

---@param value number
function CS.SceneSpriteSlider:SetProgressValue(value) end

--- A scroll rectangle that counts as active whenever its own object is, even while it is disabled.
---@class CS.ScrollRectWithoutEnable: CS.Kiln.UI.ScrollRect
---@overload fun(): CS.ScrollRectWithoutEnable
CS.ScrollRectWithoutEnable = {}

---@return boolean
function CS.ScrollRectWithoutEnable:IsActive() end

--- The recycling list. Only the cells near the viewport exist; the scripts are told when a cell comes to stand for an item and when it stops, and must not add, remove or reorder the content's children themselves.
---@class CS.ScrollView: CS.Kiln.UI.UIBehaviour
---@overload fun(): CS.ScrollView
---@field LayoutType CS.ScrollView.ScrollViewLayoutType The axis along which cells come and go.
---@field content CS.Kiln.RectTransform The rectangle whose children are the live cells, first item first.
---@field movementType CS.ScrollView.MovementType What happens at the list's ends; elastic by default.
---@field elasticity number The smoothing time of the spring back, in seconds.
---@field inertia boolean Whether a list that is let go keeps moving, slowing by `ScrollView.decelerationRate`. On by default.
---@field decelerationRate number The part of the speed that is left after a second.
---@field scrollSensitivity number Units of the content that one notch of the wheel moves it; 1 by default. A negative value turns the wheel round.
---@field onValueChanged CS.ScrollView.ScrollRectEvent
---@field velocity CS.Kiln.Vector2 The content's speed in units a second along the list's axis; a fling sets it, and the deceleration uses it up.
---@field normalizedPosition CS.Kiln.Vector2 Over all the items, not only the live ones. 0 is the left or the top; an empty list gives 0.5.
---@field horizontalNormalizedPosition number 0 shows the list's left end and 1 its right, over all the items.
---@field verticalNormalizedPosition number 0 shows the list's top and 1 its bottom, over all the items.
---@field viewport CS.Kiln.RectTransform Without one, this object's own rectangle is the view.
---@field horizontalScrollbar CS.Kiln.UI.Scrollbar
---@field verticalScrollbar CS.Kiln.UI.Scrollbar Its direction should be top to bottom, as the normalised position's is.
---@field horizontalScrollbarVisibility CS.ScrollView.ScrollbarVisibility
---@field verticalScrollbarVisibility CS.ScrollView.ScrollbarVisibility
---@field horizontalScrollbarSpacing number
---@field verticalScrollbarSpacing number
---@field minWidth number
---@field preferredWidth number
---@field flexibleWidth number
---@field minHeight number
---@field preferredHeight number
---@field flexibleHeight number
---@field layoutPriority integer
---@field itemTemplate CS.Kiln.SceneObject What every cell is copied from. A cell's size must follow from it: it is measured before the scripts fill it.
---@field totalCount integer The number of items. A negative one makes the list endless in both directions.
---@field reverseDirection boolean Whether the list grows from the content's other end.
---@field m_ContentConstraintCount integer Cells to a line; measured when it is 0 or less.
---@field onItemMoveIn fun(itemObj: CS.Kiln.SceneObject, index: integer) Called when a cell starts to stand for an item, once it is placed and measured, for the script to fill it.
---@field onItemMoveOut fun(itemObj: CS.Kiln.SceneObject, index: integer) Called when a cell stops standing for an item, while it is still in the content, for the script to clear it.
---@field rubberScale number A factor on how far an elastic list follows a pull past its end.
CS.ScrollView = {}

---@param item CS.Kiln.RectTransform
---@return number
function CS.ScrollView:GetPreferredWidth(item) end

---@param item CS.Kiln.RectTransform
---@return number
function CS.ScrollView:GetPreferredHeight(item) end

---@return boolean
function CS.ScrollView:IsActive() end

--- Margins beyond the viewport that are kept filled: x for a horizontal list, y for a vertical one.
---@param extraSizeX number
---@param extraSizeY number
function CS.ScrollView:SetExtraFillSize(extraSizeX, extraSizeY) end

---@param itemObj CS.Kiln.SceneObject
---@param index integer
function CS.ScrollView:OnItemMoveIn(itemObj, index) end

---@param itemObj CS.Kiln.SceneObject
---@param index integer
function CS.ScrollView:OnItemMoveOut(itemObj, index) end

--- Drops every cell and fills the view from an item on; from an earlier one if asked to leave no gap at the end.
---@param offset? integer
---@param fillViewRect? boolean
function CS.ScrollView:RefillCells(offset, fillViewRect) end

--- Drops every cell and fills the view so that it ends flush, some items before the list's end.
---@param offset? integer
function CS.ScrollView:RefillCellsFromEnd(offset) end

--- Reports each cell out and in again, and drops those past the end. It adds none.
function CS.ScrollView:RefreshCells() end

--- Empties the list without calling anything back.
function CS.ScrollView:ClearCells() end

--- Glides, at so many units a second, until an item is at the view's start or the list can move no further.
---@param index integer
---@param speed number
function CS.ScrollView:ScrollToCell(index, speed) end

---@param obj? any
function CS.ScrollView:StopScrollToCell(obj) end

function CS.ScrollView:StopMovement() end

function CS.ScrollView:UpdatePrevData() end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.ScrollView:OnPointerDown(eventData) end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.ScrollView:OnInitializePotentialDrag(eventData) end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.ScrollView:OnBeginDrag(eventData) end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.ScrollView:OnDrag(eventData) end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.ScrollView:OnEndDrag(eventData) end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.ScrollView:OnScroll(eventData) end

---@param executing any
function CS.ScrollView:Rebuild(executing) end

function CS.ScrollView:LayoutComplete() end

function CS.ScrollView:GraphicUpdateComplete() end

function CS.ScrollView:CalculateLayoutInputHorizontal() end

function CS.ScrollView:CalculateLayoutInputVertical() end

function CS.ScrollView:SetLayoutHorizontal() end

function CS.ScrollView:SetLayoutVertical() end

function CS.ScrollView:ScrollView_EndDrag() end

--- What happens at the list's ends.
---@class CS.ScrollView.MovementType: CS.System.ValueType
---@field Unrestricted CS.ScrollView.MovementType
---@field Elastic CS.ScrollView.MovementType
---@field Clamped CS.ScrollView.MovementType
---@field __CastFrom fun(x: integer|string): CS.ScrollView.MovementType
CS.ScrollView.MovementType = {}

--- Carries the normalised position.
---@class CS.ScrollView.ScrollRectEvent: CS.Kiln.EngineEvent_Kiln.Vector2
---@overload fun(): CS.ScrollView.ScrollRectEvent
CS.ScrollView.ScrollRectEvent = {}

--- The axis along which cells come and go.
---@class CS.ScrollView.ScrollViewLayoutType: CS.System.ValueType
---@field Horizontal CS.ScrollView.ScrollViewLayoutType
---@field Vertical CS.ScrollView.ScrollViewLayoutType
---@field __CastFrom fun(x: integer|string): CS.ScrollView.ScrollViewLayoutType
CS.ScrollView.ScrollViewLayoutType = {}

--- Whether a bar stays when everything is in view, and whether the viewport then takes its room.
---@class CS.ScrollView.ScrollbarVisibility: CS.System.ValueType
---@field Permanent CS.ScrollView.ScrollbarVisibility
---@field AutoHide CS.ScrollView.ScrollbarVisibility
---@field AutoHideAndExpandViewport CS.ScrollView.ScrollbarVisibility
---@field __CastFrom fun(x: integer|string): CS.ScrollView.ScrollbarVisibility
CS.ScrollView.ScrollbarVisibility = {}

--- Settings that outlive the run. A public one belongs to the device; a private one to the account that is signed in.
---@class CS.SettingManager: CS.System.Object
---@overload fun(): CS.SettingManager
---@field GameUid string The account of the private settings. An empty id is refused.
---@field UserLanguage integer
CS.SettingManager = {}

---@return boolean
function CS.SettingManager:Load() end

--- Writes the settings to disk, which otherwise happens only on quit.
---@return boolean
function CS.SettingManager:Save() end

---@param name string
---@return boolean
function CS.SettingManager:HasSetting(name) end

---@param name string
function CS.SettingManager:RemoveSetting(name) end

function CS.SettingManager:RemoveAllSettings() end

---@param name string
---@param defaultValue? boolean
---@return boolean
function CS.SettingManager:GetBool(name, defaultValue) end

---@param name string
---@param value boolean
function CS.SettingManager:SetBool(name, value) end

---@param name string
---@param defaultValue? integer
---@return integer
function CS.SettingManager:GetInt(name, defaultValue) end

---@param name string
---@param value integer
function CS.SettingManager:SetInt(name, value) end

---@param name string
---@param defaultValue? number
---@return number
function CS.SettingManager:GetFloat(name, defaultValue) end

---@param name string
---@param value number
function CS.SettingManager:SetFloat(name, value) end

---@param name string
---@param defaultValue? string
---@return string
function CS.SettingManager:GetString(name, defaultValue) end

---@param name string
---@param value string
function CS.SettingManager:SetString(name, value) end

---@param name string
---@param defaultValue? boolean
---@return boolean
function CS.SettingManager:GetPublicBool(name, defaultValue) end

---@param name string
---@param value boolean
function CS.SettingManager:SetPublicBool(name, value) end

---@param name string
---@param defaultValue? integer
---@return integer
function CS.SettingManager:GetPublicInt(name, defaultValue) end

---@param name string
---@param value integer
function CS.SettingManager:SetPublicInt(name, value) end

---@param name string
---@param defaultValue? number
---@return number
function CS.SettingManager:GetPublicFloat(name, defaultValue) end

---@param name string
---@param value number
function CS.SettingManager:SetPublicFloat(name, value) end

---@param name string
---@param defaultValue? string
---@return string
function CS.SettingManager:GetPublicString(name, defaultValue) end

---@param name string
---@param value string
function CS.SettingManager:SetPublicString(name, value) end

---@param name string
---@param defaultValue? boolean
---@return boolean
function CS.SettingManager:GetPrivateBool(name, defaultValue) end

---@param name string
---@param value boolean
function CS.SettingManager:SetPrivateBool(name, value) end

---@param name string
---@param defaultValue? integer
---@return integer
function CS.SettingManager:GetPrivateInt(name, defaultValue) end

---@param name string
---@param value integer
function CS.SettingManager:SetPrivateInt(name, value) end

---@param name string
---@param defaultValue? number
---@return number
function CS.SettingManager:GetPrivateFloat(name, defaultValue) end

---@param name string
---@param value number
function CS.SettingManager:SetPrivateFloat(name, value) end

---@param name string
---@param defaultValue? string
---@return string
function CS.SettingManager:GetPrivateString(name, defaultValue) end

---@param name string
---@param value string
function CS.SettingManager:SetPrivateString(name, value) end

---@param keyId integer
---@return boolean
function CS.SettingManager:HasSettingById(keyId) end

---@param keyId integer
function CS.SettingManager:RemoveSettingById(keyId) end

---@param keyId integer
---@param defaultValue? boolean
---@return boolean
function CS.SettingManager:GetBoolById(keyId, defaultValue) end

---@param keyId integer
---@param value boolean
function CS.SettingManager:SetBoolById(keyId, value) end

---@param keyId integer
---@param defaultValue? integer
---@return integer
function CS.SettingManager:GetIntById(keyId, defaultValue) end

---@param keyId integer
---@param value integer
function CS.SettingManager:SetIntById(keyId, value) end

---@param keyId integer
---@param defaultValue? number
---@return number
function CS.SettingManager:GetFloatById(keyId, defaultValue) end

---@param keyId integer
---@param value number
function CS.SettingManager:SetFloatById(keyId, value) end

---@param keyId integer
---@return string
function CS.SettingManager:GetStringById(keyId) end

---@param keyId integer
---@param valueId integer
function CS.SettingManager:SetStringById(keyId, valueId) end

---@param keyId integer
---@param value string
function CS.SettingManager:SetStringByKeyId(keyId, value) end

--- Preloads the shader bundle, so that materials made at run time find their shaders by name.
---@class CS.ShaderManager: CS.System.Object
---@overload fun(): CS.ShaderManager
---@field m_defaultShader CS.Kiln.Shader
---@field m_kvNameToShader any For the scripts' own use; the preloaded shaders are in the launcher's table.
CS.ShaderManager = {}

--- Starts the preload afresh. The callback is never called: poll `ShaderManager.IsInitDone`.
---@param callback? fun()
function CS.ShaderManager:Initialize(callback) end

--- True also when the bundle was missing or failed.
---@return boolean
function CS.ShaderManager:IsInitDone() end

---@param shaderName string
---@return CS.Kiln.Shader
function CS.ShaderManager:Find(shaderName) end

function CS.ShaderManager:Shutdown() end

function CS.ShaderManager:Dump() end

function CS.ShaderManager:DumpCurBundle() end

--- Plays music, effects and voice lines in named groups. A request answers at once with a serial id, or -1 when refused.
---@class CS.SoundComponent: CS.System.Object
---@overload fun(): CS.SoundComponent
---@field SoundGroupCount integer
---@field MusicGroup string
CS.SoundComponent = {}

function CS.SoundComponent:ShutDown() end

---@param soundGroupName string
---@return boolean
function CS.SoundComponent:HasSoundGroup(soundGroupName) end

---@param soundGroupName string
---@param mute boolean
function CS.SoundComponent:SetSoundGroupMute(soundGroupName, mute) end

--- The name last given to `SoundComponent.PlayBGMusicByName`, while the music group plays; otherwise the empty text.
---@return string
function CS.SoundComponent:GetCurPlayMusicName() end

--- Drops a sound that is still loading, or stops the whole group that started this sound last.
---@param serialId integer
---@return boolean
function CS.SoundComponent:StopSound(serialId) end

---@param soundGroupNameId integer
---@overload fun(self: CS.SoundComponent, soundGroupName: string)
function CS.SoundComponent:StopGroupSound(soundGroupNameId) end

--- Also clears the global pause and mute flags, though a source that is muted stays so.
function CS.SoundComponent:StopAllSounds() end

---@param serialId integer
function CS.SoundComponent:PauseSound(serialId) end

---@param serialId integer
function CS.SoundComponent:ResumeSound(serialId) end

function CS.SoundComponent:PauseAllSound() end

function CS.SoundComponent:ResumeAllSound() end

---@return boolean
function CS.SoundComponent:IsAllSoundPause() end

---@param mute boolean
function CS.SoundComponent:MuteAllSounds(mute) end

---@return boolean
function CS.SoundComponent:IsAllSoundMute() end

--- Fades a plain group. Each slow tick counts as one frame's time, so a fade takes many times `time`.
---@param soundGroupName string
---@param toVolume number
---@param time number
function CS.SoundComponent:ChangeVolume(soundGroupName, toVolume, time) end

--- Fades the group of this name, of either kind and if it exists. Each slow tick counts as one frame's time.
---@param soundGroupName string
---@param time number
---@param toVolume? number
function CS.SoundComponent:ChangeVolumeExclude(soundGroupName, time, toVolume) end

--- The seconds of the main sound in the group that started this sound last; -1 when there is no such group.
---@param serialId integer
---@return number
function CS.SoundComponent:GetSoundLength(serialId) end

--- The seconds of this sound, if it is the last that its group started; otherwise 0.
---@param serialId integer
---@return number
function CS.SoundComponent:GetClipLength(serialId) end

---@param elapseSeconds number
function CS.SoundComponent:OnUpdate(elapseSeconds) end

---@param x number
---@param y number
---@param z number
function CS.SoundComponent:SetAudioListenerPosition(x, y, z) end

---@param go CS.Kiln.SceneObject
---@return boolean
function CS.SoundComponent:Stop3DSoundAtGO(go) end

function CS.SoundComponent:Remove3DSoundAll() end

--- Plays an asset as a group's main sound. The callback hears whether it started, unless the load fails.
---@param soundAssetName string
---@param soundGroupName string
---@param action? fun(arg1: boolean, arg2: integer)
---@param loop? boolean
---@param volume? number
---@return integer
---@overload fun(self: CS.SoundComponent, effectId: integer, soundGroupName: string, playSoundParams: CS.SoundComponent.PlaySoundParams, userData: any, action?: fun(arg1: boolean, arg2: integer)): integer
---@overload fun(self: CS.SoundComponent, soundAssetName: string, soundGroupName: string, playSoundParams: CS.SoundComponent.PlaySoundParams, userData: any, action?: fun(arg1: boolean, arg2: integer)): integer
function CS.SoundComponent:PlaySound(soundAssetName, soundGroupName, action, loop, volume) end

---@param name string
---@param loop? boolean
---@param volume? number
---@return integer
function CS.SoundComponent:PlayMusic(name, loop, volume) end

--- Stops the background music at once, and starts another.
---@param nameStr string
---@param volume? number
---@param isLoop? boolean
---@return integer
function CS.SoundComponent:PlayBGMusicByName(nameStr, volume, isLoop) end

---@param effectId integer
---@param loop? boolean
---@param volume? number
---@param groupId? integer
---@return integer
---@overload fun(self: CS.SoundComponent, name: string, loop?: boolean, volume?: number, specifiedGroup?: string): integer
function CS.SoundComponent:PlayEffect(effectId, loop, volume, groupId) end

---@param nameId integer
---@param action? fun(arg1: boolean, arg2: integer)
---@return integer
---@overload fun(self: CS.SoundComponent, name: string, action?: fun(arg1: boolean, arg2: integer)): integer
function CS.SoundComponent:PlayDub(nameId, action) end

--- Loops an effect on a scene object, in place of the one that it had.
---@param go CS.Kiln.SceneObject
---@param name string
---@return integer
function CS.SoundComponent:Play3DSoundAtGO(go, name) end

--- Plays an effect once at a point of the world, even while all sound is muted or paused.
---@param name string
---@param pos CS.Kiln.Vector3|table
---@param volume? number
---@return integer
function CS.SoundComponent:Play3DEffect(name, pos, volume) end

--- The options of a main sound.
---@class CS.SoundComponent.PlaySoundParams: CS.System.Object
---@overload fun(): CS.SoundComponent.PlaySoundParams
---@field serialId integer For the caller's own use.
---@field Loop boolean
---@field VolumeInSoundGroup number
CS.SoundComponent.PlaySoundParams = {}

--- Looping sounds on scene objects, one to an object, each played by the object's own audio source.
---@class CS.SoundComponent.Sound3DGroup: CS.System.Object
---@overload fun(name: string): CS.SoundComponent.Sound3DGroup
CS.SoundComponent.Sound3DGroup = {}

---@param serialId integer
---@param go CS.Kiln.SceneObject
---@param soundAsset CS.Cairnhold.Asset
---@return boolean
function CS.SoundComponent.Sound3DGroup:PlaySound(serialId, go, soundAsset) end

---@param go CS.Kiln.SceneObject
---@return boolean
function CS.SoundComponent.Sound3DGroup:Stop(go) end

--- Stops and forgets every sound. The sources stay on their objects.
function CS.SoundComponent.Sound3DGroup:RemoveAll() end

---@param go CS.Kiln.SceneObject
---@return CS.Kiln.AudioSource
function CS.SoundComponent.Sound3DGroup:GetAudioSource(go) end

function CS.SoundComponent.Sound3DGroup:PauseSound() end

function CS.SoundComponent.Sound3DGroup:ResumeSound() end

---@param mute boolean
function CS.SoundComponent.Sound3DGroup:MuteSound(mute) end

--- Fades from each source's first volume, each slow tick counting as one frame's time. Without a time, or to 0, the change is immediate; a negative volume gives each source its first one back.
---@param to number
---@param time number
function CS.SoundComponent.Sound3DGroup:ChangeVolume(to, time) end

function CS.SoundComponent.Sound3DGroup:OnUpate() end

--- One audio source with a main sound and any number of one-shots. It owns the asset references of what it plays.
---@class CS.SoundComponent.SoundGroup: CS.System.Object
---@overload fun(name: string): CS.SoundComponent.SoundGroup
---@field SerialId integer The id of the sound that was started last; 0 when stopped.
---@field Name string
---@field AudioSourceTransform CS.Kiln.Transform
---@field Mute boolean
---@field Volume number
---@field Loop boolean
---@field Length number The seconds of the main sound; 0 without one.
---@field m_curLength number The seconds of the sound that was started last.
CS.SoundComponent.SoundGroup = {}

--- Replaces the main sound. An asset that cannot be played is released, and what plays goes on.
---@param serialId integer
---@param soundAsset CS.Cairnhold.Asset
---@param loop? boolean
---@param volume? number
function CS.SoundComponent.SoundGroup:PlaySound(serialId, soundAsset, loop, volume) end

--- The loop flag and the volume are the source's, so they apply to the main sound as well.
---@param serialId integer
---@param soundAsset CS.Cairnhold.Asset
---@param loop boolean
---@param volume number
function CS.SoundComponent.SoundGroup:PlayOneShot(serialId, soundAsset, loop, volume) end

---@param serialId integer
---@param soundAsset CS.Cairnhold.Asset
---@param volume number
---@param pos CS.Kiln.Vector3|table
function CS.SoundComponent.SoundGroup:PlayClipAtPoint(serialId, soundAsset, volume, pos) end

function CS.SoundComponent.SoundGroup:StopSound() end

function CS.SoundComponent.SoundGroup:PauseSound() end

function CS.SoundComponent.SoundGroup:ResumeSound() end

---@param mute boolean
function CS.SoundComponent.SoundGroup:MuteSound(mute) end

--- Starts a fade, in which each slow tick counts as one frame's time. Without a time it only sets the volume.
---@param to number
---@param time number
function CS.SoundComponent.SoundGroup:ChangeVolume(to, time) end

function CS.SoundComponent.SoundGroup:OnUpate() end

--- Sets the range of orders that its object's sprite mask covers, and fits the mask to a rectangle.
---@class CS.SpriteMaskSetUp: CS.UIParticleSetUpBase
---@overload fun(): CS.SpriteMaskSetUp
---@field AutoMatch boolean Fits the mask whenever this component is enabled.
---@field targetRectTransform CS.Kiln.RectTransform
---@field Local boolean Whether the range counts from the order of the canvas above.
---@field Range CS.Kiln.Vector2Int The back and the front order.
CS.SpriteMaskSetUp = {}

function CS.SpriteMaskSetUp:Refresh() end

function CS.SpriteMaskSetUp:AutoMatchByTarget() end

--- Draws a sprite through the object's mesh renderer, with one mesh shared by all that show the same sprite.
---@class CS.SpriteMeshRenderer: CS.Kiln.Behaviour
---@overload fun(): CS.SpriteMeshRenderer
---@field sortingLayerID integer
---@field sortingOrder integer
---@field color CS.Kiln.Color
---@field sprite CS.Kiln.Sprite
CS.SpriteMeshRenderer = {}

---@param a number
function CS.SpriteMeshRenderer:Set_color_a(a) end

---@param spritePathId integer
---@param defaultSprite? string
---@overload fun(self: CS.SpriteMeshRenderer, spritePath: string, defaultSprite?: string)
function CS.SpriteMeshRenderer:LoadSprite(spritePathId, defaultSprite) end

--- Texts for what players see: short and grouped numbers, numerals, timers and names cut to a width.
---@class CS.StringUtils: CS.System.Object
CS.StringUtils = {}

--- The decimal text, from a cache, so that a counter drawn every frame allocates nothing.
---@param value integer
---@return string
function CS.StringUtils.IntToString(value) end

---@param text string
---@return string
function CS.StringUtils.GetMD5(text) end

---@param value integer
---@return string
---@overload fun(value: integer): string
---@overload fun(text: string): string
function CS.StringUtils.GetFormattedSeperatorNum(value) end

---@param value integer
---@return string
function CS.StringUtils.GetFormattedInt(value) end

---@param value integer
---@return string
function CS.StringUtils.GetFormattedLong(value) end

---@param value number
---@return string
function CS.StringUtils.GetFormattedStr(value) end

--- A fraction as a percentage: 0.5 is fifty per cent.
---@param value number
---@return string
function CS.StringUtils.GetFormattedPercentStr(value) end

---@param codeCount integer
---@return string
function CS.StringUtils.GenerateRandomStr(codeCount) end

--- The text as an SQL string literal.
---@param text string
---@return string
function CS.StringUtils.FormatDBString(text) end

---@param level integer
---@return string
function CS.StringUtils.ConvertToRomanFromInt(level) end

--- How long ago, in whole days, hours or minutes, and never less than one minute.
---@param seconds number
---@return string
function CS.StringUtils.FormatPassedTime(seconds) end

---@param text string
---@param separator integer
---@return string[]
---@overload fun(text: string, separator: integer): any list
function CS.StringUtils.SplitString(text, separator) end

---@param seconds integer
---@return string
function CS.StringUtils.GetTimerString(seconds) end

---@param text string
---@param maxLen integer
---@return string
function CS.StringUtils.FormatStringMaxLength(text, maxLen) end

---@param value integer
---@return string
---@overload fun(text: string): string
function CS.StringUtils.S2Sec(value) end

---@param text string
---@return integer
function CS.StringUtils.TryParseInt(text) end

---@param bytes string
---@return string
function CS.StringUtils.ByteArrayToString(bytes) end

--- Draws a line from a firing point to a target, and keeps a marker over the target.
---@class CS.TargetFlow: CS.Kiln.Behaviour
---@overload fun(): CS.TargetFlow
---@field drawPoint CS.Kiln.SceneObject
---@field render any
---@field target CS.Kiln.Transform The marker. Its parent is the object aimed at.
---@field zOffset number
---@field xOffset number
---@field lineColor CS.Kiln.Color
---@field maxYoffset number
---@field minYoffset number
---@field _a CS.Kiln.Transform Follows `TargetFlow._b` when both are set.
---@field _b CS.Kiln.Transform
CS.TargetFlow = {}

--- Slides the marker in over some seconds.
---@param deltaTime number
function CS.TargetFlow:DoFlowAnim(deltaTime) end

--- The step that runs by itself every frame.
function CS.TargetFlow:Update() end

--- The materials that a piece of terrain has while locked and once unlocked.
---@class CS.TerrainObjectMatSet: CS.Kiln.Behaviour
---@overload fun(): CS.TerrainObjectMatSet
---@field matSetList any
CS.TerrainObjectMatSet = {}

---@param type any
---@return CS.Kiln.Material
function CS.TerrainObjectMatSet:GetMatByType(type) end

--- A state without a material leaves the renderer as it is.
---@param type any
function CS.TerrainObjectMatSet:SetState(type) end

--- The square grid of the city and PVE maps. Tile indices count from 1, row by row; 0 is no tile.
---@class CS.TileCoord: CS.System.Object
---@field MainCityTiles integer
---@field TileSize number A tile's side in world units.
CS.TileCoord = {}

---@param x integer
---@param y integer
---@return CS.Kiln.Vector3
---@overload fun(tilePos: CS.Kiln.Vector2Int|table): CS.Kiln.Vector3
function CS.TileCoord.TileToWorld(x, y) end

--- Truncates towards zero, so the tiles on either side of an axis are one.
---@param worldPos CS.Kiln.Vector3|table
---@return CS.Kiln.Vector2Int
function CS.TileCoord.WorldToTile(worldPos) end

---@param worldPos CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.TileCoord.SnapToTileCenter(worldPos) end

---@param x number
---@param y number
---@return CS.Kiln.Vector3
---@overload fun(tilePos: CS.Kiln.Vector2|table): CS.Kiln.Vector3
function CS.TileCoord.TileFloatToWorld(x, y) end

---@param worldPos CS.Kiln.Vector3|table
---@return CS.Kiln.Vector2
function CS.TileCoord.WorldToTileFloat(worldPos) end

--- (0, 0) for an index outside the grid.
---@param index integer
---@param size CS.Kiln.Vector2Int|table
---@return CS.Kiln.Vector2Int
function CS.TileCoord.IndexToTilePos(index, size) end

---@param tilePos CS.Kiln.Vector2Int|table
---@param size CS.Kiln.Vector2Int|table
---@return integer
function CS.TileCoord.TilePosToIndex(tilePos, size) end

---@param index integer
---@param size CS.Kiln.Vector2Int|table
---@return CS.Kiln.Vector3
function CS.TileCoord.TileIndexToWorld(index, size) end

---@param worldPos CS.Kiln.Vector3|table
---@param size CS.Kiln.Vector2Int|table
---@return integer
function CS.TileCoord.WorldToTileIndex(worldPos, size) end

---@param a CS.Kiln.Vector2Int|table
---@param b CS.Kiln.Vector2Int|table
---@return number
function CS.TileCoord.TileDistance(a, b) end

--- The world map's hexagonal grid. Forms without a size use the open world's. Tile indices count from 1; 0 is no tile.
---@class CS.TileCoordWorld: CS.System.Object
CS.TileCoordWorld = {}

---@param x integer
---@param y integer
---@return CS.Kiln.Vector3
---@overload fun(tilePos: CS.Kiln.Vector2Int|table): CS.Kiln.Vector3
function CS.TileCoordWorld.TileToWorld(x, y) end

---@param tileX integer
---@param tileY integer
---@return number x
---@return number y
---@return number z
function CS.TileCoordWorld.TileXYToWorldXYZ(tileX, tileY) end

---@param x number
---@param y number
---@return CS.Kiln.Vector3
---@overload fun(tilePos: CS.Kiln.Vector2|table): CS.Kiln.Vector3
function CS.TileCoordWorld.TileFloatToWorld(x, y) end

---@param worldPos CS.Kiln.Vector3|table
---@return CS.Kiln.Vector2Int
function CS.TileCoordWorld.WorldToTile(worldPos) end

--- The whole tile, as two floats.
---@param worldPos CS.Kiln.Vector3|table
---@return CS.Kiln.Vector2
function CS.TileCoordWorld.WorldToTileFloat(worldPos) end

---@param x number
---@param y number
---@param z number
---@return number tileX
---@return number tileY
function CS.TileCoordWorld.WorldXYZToTileFloatXY(x, y, z) end

---@param index integer
---@return CS.Kiln.Vector2Int
---@overload fun(index: integer, size: CS.Kiln.Vector2Int|table): CS.Kiln.Vector2Int
function CS.TileCoordWorld.IndexToTilePos(index) end

---@param index integer
---@return integer x
---@return integer y
function CS.TileCoordWorld.IndexToTilePosXY(index) end

---@param tilePos CS.Kiln.Vector2Int|table
---@return integer
---@overload fun(tilePos: CS.Kiln.Vector2Int|table, size: CS.Kiln.Vector2Int|table): integer
function CS.TileCoordWorld.TilePosToIndex(tilePos) end

---@param x integer
---@param y integer
---@return integer
function CS.TileCoordWorld.TileXYToIndex(x, y) end

--- The zero vector for an index outside the grid.
---@param index integer
---@return CS.Kiln.Vector3
---@overload fun(index: integer, size: CS.Kiln.Vector2Int|table): CS.Kiln.Vector3
function CS.TileCoordWorld.TileIndexToWorld(index) end

---@param index integer
---@return number x
---@return number y
---@return number z
function CS.TileCoordWorld.TileIndexToWorldXYZ(index) end

---@param worldPos CS.Kiln.Vector3|table
---@return integer
---@overload fun(worldPos: CS.Kiln.Vector3|table, size: CS.Kiln.Vector2Int|table): integer
function CS.TileCoordWorld.WorldToTileIndex(worldPos) end

---@param x number
---@param y number
---@param z number
---@return integer
function CS.TileCoordWorld.WorldXYZToTileIndex(x, y, z) end

---@param worldPos CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.TileCoordWorld.SnapToTileCenter(worldPos) end

---@param indexA integer
---@param indexB integer
---@return integer
---@overload fun(a: CS.Kiln.Vector2Int|table, b: CS.Kiln.Vector2Int|table): integer
function CS.TileCoordWorld.TileDistance(indexA, indexB) end

---@param ax integer
---@param ay integer
---@param bx integer
---@param by integer
---@return integer
function CS.TileCoordWorld.TileXYDistance(ax, ay, bx, by) end

---@param a CS.Kiln.Vector2Int|table
---@param b CS.Kiln.Vector2Int|table
---@return number
function CS.TileCoordWorld.Vector2IntDistance(a, b) end

---@param index integer
---@param direction integer
---@return integer
---@overload fun(tilePos: CS.Kiln.Vector2Int|table, direction: integer): CS.Kiln.Vector2Int
function CS.TileCoordWorld.GetNeighborPos(index, direction) end

---@param x integer
---@param y integer
---@return boolean
---@overload fun(tilePos: CS.Kiln.Vector2Int|table): boolean
function CS.TileCoordWorld.IsInMap(x, y) end

---@param x integer
---@param y integer
---@return boolean
---@overload fun(tilePos: CS.Kiln.Vector2Int|table): boolean
function CS.TileCoordWorld.IsInEdge(x, y) end

---@param tilePos CS.Kiln.Vector2Int|table
---@return CS.Kiln.Vector2Int
function CS.TileCoordWorld.ClampTilePos(tilePos) end

--- Appends a rectangle's indices. `rowNum` counts along x, and the far bounds are exclusive.
---@param pt CS.Kiln.Vector2Int|table
---@param rowNum integer
---@param colNum integer
---@param tiles CS.System.Collections.Generic.List_int|table
function CS.TileCoordWorld.GetRectTiles(pt, rowNum, colNum, tiles) end

--- The tile and everything nearer to it than `radius`, ring by ring, also outside the map.
---@param pos CS.Kiln.Vector2Int|table
---@param radius integer
---@return any
function CS.TileCoordWorld.GetAllNeighborsPos(pos, radius) end

--- Skips tiles with a negative coordinate, but not those beyond the far edges.
---@param center CS.Kiln.Vector2Int|table
---@param tileRange integer
---@param action fun(obj: CS.Kiln.Vector2Int)
function CS.TileCoordWorld.ForEachTile(center, tileRange, action) end

--- The server's clock, texts for times and durations, and timers that run on scaled game time.
---@class CS.TimerComponent: CS.System.Object
---@overload fun(): CS.TimerComponent
---@field Tomorrow integer
---@field m_TimeZone integer
---@field m_FrameCount integer
---@field m_IsNight boolean
---@field _2Hours boolean
---@field _serverOffset integer
CS.TimerComponent = {}

---@return integer
function CS.TimerComponent:GetLocalMilliseconds() end

---@return integer
function CS.TimerComponent:GetLocalSeconds() end

--- Sets the server's clock from a timestamp that has just arrived.
---@param ms integer
function CS.TimerComponent:UpdateServerMilliseconds(ms) end

--- Milliseconds since 1970 on the server's clock.
---@return integer
function CS.TimerComponent:GetServerTime() end

---@return integer
function CS.TimerComponent:GetServerTimeSeconds() end

---@param t integer
---@return integer
function CS.TimerComponent:ChangeTime(t) end

---@param time integer
---@return integer
function CS.TimerComponent:RefixTimebyZone(time) end

--- Seconds until the server's next midnight, in UTC.
---@return integer
function CS.TimerComponent:GetResSecondsTo24() end

---@param timeStamp integer
---@return any
function CS.TimerComponent:GetDateTime(timeStamp) end

--- Monday is 1 and Sunday 7.
---@param date any
---@return integer
function CS.TimerComponent:WeekDay(date) end

---@return integer
function CS.TimerComponent:GetServerWeekDay() end

--- Despite its name, the argument counts ticks of 100 ns since the year 1.
---@param milliSecond integer
---@return integer
function CS.TimerComponent:GetWeekDay(milliSecond) end

---@param timestamp integer
---@param format? string
---@return string
function CS.TimerComponent:TimeStampToTime(timestamp, format) end

---@param timestamp integer
---@param format? string
---@return string
function CS.TimerComponent:TimeStampToTimeSimple(timestamp, format) end

---@param timestamp integer
---@param format? string
---@return string
function CS.TimerComponent:TimeStampToTimeDate(timestamp, format) end

---@param timestamp integer
---@param format? string
---@return string
function CS.TimerComponent:TimeStampToTimeDateMd(timestamp, format) end

--- The timestamp, less the server offset, in the device's time zone.
---@param timeStamp integer
---@param format? string
---@return string
function CS.TimerComponent:GetUniversalTime(timeStamp, format) end

--- The timestamp in the device's time zone.
---@param timeStamp integer
---@param format? string
---@return string
function CS.TimerComponent:GetUniversalChatTime(timeStamp, format) end

---@param second integer
---@param separator? string
---@return string
function CS.TimerComponent:SecondsToSecondString(second, separator) end

---@param ms integer
---@param separator? string
---@return string
function CS.TimerComponent:MillisecondToSecondString(ms, separator) end

--- A countdown, which shows days only beyond 24:00:00.
---@param secs integer
---@return string
function CS.TimerComponent:SecondToFmtString(secs) end

---@param ms integer
---@return string
function CS.TimerComponent:MilliSecondToFmtString(ms) end

--- How long ago, in the player's language.
---@param passTime integer
---@param isMstime? boolean
---@return string
function CS.TimerComponent:PassTimeSecondString(passTime, isMstime) end

--- Runs the action once. A timer takes part from the next update on, even with no delay.
---@param delaySec number
---@param onComplete fun()
---@return any
function CS.TimerComponent:RegisterTimer(delaySec, onComplete) end

--- Runs the action after the delay and then every `repeatSec`, at most once a frame.
---@param delaySec number
---@param repeatSec number
---@param onComplete fun()
---@return any
function CS.TimerComponent:RegisterTimerRepeat(delaySec, repeatSec, onComplete) end

---@param timer any
function CS.TimerComponent:CancelTimer(timer) end

function CS.TimerComponent:CancelAllTimers() end

---@param elapseSeconds number
function CS.TimerComponent:OnUpdate(elapseSeconds) end

function CS.TimerComponent:Shutdown() end

--- Hands a gesture to an object. Each call returns whether the object has a handler for it and took it.
---@class CS.TouchObjectEvent: CS.System.Object
CS.TouchObjectEvent = {}

---@param obj CS.ITouchObject
---@return boolean
function CS.TouchObjectEvent.ExecuteClick(obj) end

---@param obj CS.ITouchObject
---@return boolean
function CS.TouchObjectEvent.ExecuteDoubleClick(obj) end

---@param obj CS.ITouchObject
---@return boolean
function CS.TouchObjectEvent.ExecuteBeginLongTab(obj) end

---@param obj CS.ITouchObject
---@return boolean
function CS.TouchObjectEvent.ExecuteEndLongTab(obj) end

---@param obj CS.ITouchObject
---@return boolean
function CS.TouchObjectEvent.ExecutePointerDown(obj) end

---@param obj CS.ITouchObject
---@return boolean
function CS.TouchObjectEvent.ExecutePointerUp(obj) end

---@param obj CS.ITouchObject
---@param dragStartPos CS.Kiln.Vector3|table
---@return boolean
function CS.TouchObjectEvent.ExecuteBeginDrag(obj, dragStartPos) end

---@param obj CS.ITouchObject
---@param dragStartPos CS.Kiln.Vector3|table
---@param dragCurrPos CS.Kiln.Vector3|table
---@return boolean
function CS.TouchObjectEvent.ExecuteDrag(obj, dragStartPos, dragCurrPos) end

---@param obj CS.ITouchObject
---@param dragStopPos CS.Kiln.Vector3|table
---@return boolean
function CS.TouchObjectEvent.ExecuteEndDrag(obj, dragStopPos) end

---@param handler CS.ITouchObjectClickHandler
---@return boolean
---@overload fun(handler: any): boolean
---@overload fun(handler: CS.ITouchObjectBeginLongTabHandler): boolean
---@overload fun(handler: any): boolean
---@overload fun(handler: CS.ITouchObjectPointerDownHandler): boolean
---@overload fun(handler: any): boolean
function CS.TouchObjectEvent.Execute(handler) end

--- Makes its object touchable: each gesture runs a callback, and counts as handled when that is still set afterwards.
---@class CS.TouchObjectEventTrigger: CS.Kiln.Behaviour
---@overload fun(): CS.TouchObjectEventTrigger
---@field Priority number
---@field Distance number
---@field TilePos CS.Kiln.Vector2Int The map tile that the object stands on.
---@field onPointerClick fun()
---@field onPointerDoubleClick fun()
---@field onBeginDrag fun(obj: CS.Kiln.Vector3)
---@field onDrag fun(arg1: CS.Kiln.Vector3, arg2: CS.Kiln.Vector3)
---@field onEndDrag fun(obj: CS.Kiln.Vector3)
---@field onBeginLongTab fun()
---@field onEndLongTab fun()
---@field onPointerEnter fun()
---@field onPointerExit fun()
---@field onPointerDown fun()
---@field onPointerUp fun()
---@field onPointerClickEvent CS.Kiln.EngineEvent
---@field onPointerUpEvent CS.Kiln.EngineEvent
---@field onPointerDownEvent CS.Kiln.EngineEvent
CS.TouchObjectEventTrigger = {}

--- A number for the scripts' own use.
---@return integer
function CS.TouchObjectEventTrigger:GetClickType() end

---@param setType integer
function CS.TouchObjectEventTrigger:SetClickType(setType) end

--- Drops the callbacks; the template's events stay.
function CS.TouchObjectEventTrigger:ClearAction() end

---@return boolean
function CS.TouchObjectEventTrigger:OnClick() end

---@return boolean
function CS.TouchObjectEventTrigger:OnDoubleClick() end

---@param dragStartPos CS.Kiln.Vector3|table
---@return boolean
function CS.TouchObjectEventTrigger:OnBeginDrag(dragStartPos) end

---@param dragStartPos CS.Kiln.Vector3|table
---@param dragCurrPos CS.Kiln.Vector3|table
---@return boolean
function CS.TouchObjectEventTrigger:OnDrag(dragStartPos, dragCurrPos) end

---@param dragStopPos CS.Kiln.Vector3|table
---@return boolean
function CS.TouchObjectEventTrigger:OnEndDrag(dragStopPos) end

---@return boolean
function CS.TouchObjectEventTrigger:OnBeginLongTap() end

---@return boolean
function CS.TouchObjectEventTrigger:OnEndLongTap() end

---@return boolean
function CS.TouchObjectEventTrigger:OnPointerEnter() end

---@return boolean
function CS.TouchObjectEventTrigger:OnPointerExit() end

---@return boolean
function CS.TouchObjectEventTrigger:OnPointerDown() end

---@return boolean
function CS.TouchObjectEventTrigger:OnPointerUp() end

--- Reveals the distance-field text of its object one character at a time.
---@class CS.TxmTeletypeComponent: CS.Kiln.Behaviour
---@overload fun(): CS.TxmTeletypeComponent
CS.TxmTeletypeComponent = {}

--- Shows a text up to an index, and then one more character every `speed` seconds.
---@param str string
---@param callback fun()
---@param startIndex integer
---@param speed number
function CS.TxmTeletypeComponent:SetCodeEffectText(str, callback, startIndex, speed) end

---@param delta number
function CS.TxmTeletypeComponent:SetCodeSpeed(delta) end

--- Ends a running reveal at once.
function CS.TxmTeletypeComponent:ShowCodeTextEffDirect() end

---@param dialogId integer
---@param callback fun()
---@param startIndex integer
---@param speed number
function CS.TxmTeletypeComponent:SetCodeEffectLocalText(dialogId, callback, startIndex, speed) end

--- Hands the pointer's events on a UI element to callbacks.
---@class CS.UIEventTrigger: CS.Kiln.Behaviour
---@overload fun(): CS.UIEventTrigger
---@field onPointerEnter fun(obj: CS.Kiln.UI.PointerEventData)
---@field onPointerExit fun(obj: CS.Kiln.UI.PointerEventData)
---@field onPointerDown fun(obj: CS.Kiln.UI.PointerEventData)
---@field onPointerUp fun(obj: CS.Kiln.UI.PointerEventData)
---@field onPointerClick fun(obj: CS.Kiln.UI.PointerEventData)
---@field onBeginDrag fun(obj: CS.Kiln.UI.PointerEventData)
---@field onDrag fun(obj: CS.Kiln.UI.PointerEventData)
---@field onEndDrag fun(obj: CS.Kiln.UI.PointerEventData)
CS.UIEventTrigger = {}

---@param eventData CS.Kiln.UI.PointerEventData
function CS.UIEventTrigger:OnPointerEnter(eventData) end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.UIEventTrigger:OnPointerExit(eventData) end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.UIEventTrigger:OnPointerDown(eventData) end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.UIEventTrigger:OnPointerUp(eventData) end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.UIEventTrigger:OnPointerClick(eventData) end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.UIEventTrigger:OnBeginDrag(eventData) end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.UIEventTrigger:OnDrag(eventData) end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.UIEventTrigger:OnEndDrag(eventData) end

--- Shows a form's blurred background on the raw image of this object, by the keyword of the form's blur layer.
---@class CS.UIFormBlurEffect: CS.Kiln.Behaviour
---@overload fun(): CS.UIFormBlurEffect
---@field rfName string A form's name, which the effect itself does not read.
CS.UIFormBlurEffect = {}

---@param blurOrder integer
function CS.UIFormBlurEffect:ShowBlurImage(blurOrder) end

function CS.UIFormBlurEffect:HideBlurImage() end

--- Does nothing: the render pipeline makes the blurred picture.
---@param blurOrder integer
function CS.UIFormBlurEffect:CreateRt(blurOrder) end

--- A reward's icon, which jumps aside and then flies along a curve to that reward's place on the main screen.
---@class CS.UIGoodsFly: CS.Kiln.Behaviour
---@overload fun(): CS.UIGoodsFly
---@field img CS.Kiln.UI.Image
---@field txt CS.Kiln.UI.Text
---@field targetRoot CS.Kiln.Transform
---@field customPosOffset CS.Kiln.Vector3 Where the jump leads, from the icon. With zero it leads to a random place.
---@field isDisableRangeStartPos boolean
---@field middleValue number
---@field controlPointOffset CS.Kiln.Vector3
---@field doMoveTime number
---@field moveTime number
---@field firstCurve CS.Kiln.AnimationCurve
---@field secondCurve CS.Kiln.AnimationCurve
---@field thirdCurve CS.Kiln.AnimationCurve
---@field SearchFlyType integer The reward type that flies to the search button.
---@field isRun boolean For testing: records `UIGoodsFly.oldPos` and `UIGoodsFly.targetPos`.
---@field isReset boolean For testing: goes back to `UIGoodsFly.oldPos`.
---@field oldPos CS.Kiln.Vector3
---@field targetPos CS.Kiln.Vector3
---@field minSize number
---@field maxSize number
CS.UIGoodsFly = {}

---@param startPos CS.Kiln.Vector3|table
---@param controlPos CS.Kiln.Vector3|table
---@param endPos CS.Kiln.Vector3|table
---@param t number
---@return CS.Kiln.Vector3
function CS.UIGoodsFly.Bezier2(startPos, controlPos, endPos, t) end

---@param startPos CS.Kiln.Vector3|table
---@param controlPos1 CS.Kiln.Vector3|table
---@param controlPos2 CS.Kiln.Vector3|table
---@param endPos CS.Kiln.Vector3|table
---@param t number
---@return CS.Kiln.Vector3
function CS.UIGoodsFly.Bezier3(startPos, controlPos1, controlPos2, endPos, t) end

---@param minRange number
---@param maxRange number
---@param rewardType integer
---@param pic string
---@param num integer
---@param destPos CS.Kiln.Vector3|table
---@param onComplete fun()
function CS.UIGoodsFly:DoAnimForLua(minRange, maxRange, rewardType, pic, num, destPos, onComplete) end

--- A flight between two points that starts with a small push towards the destination.
---@param minRange number
---@param maxRange number
---@param destPos CS.Kiln.Vector3|table
---@param startPos CS.Kiln.Vector3|table
---@param onComplete fun()
---@overload fun(self: CS.UIGoodsFly, minRange: number, maxRange: number, rewardType: integer, pic: string, destPos: CS.Kiln.Vector3|table, onComplete: fun())
---@overload fun(self: CS.UIGoodsFly, minRange: number, maxRange: number, rewardType: integer, pic: string, num: integer, destPos: CS.Kiln.Vector3|table, onComplete: fun())
function CS.UIGoodsFly:DoAnim(minRange, maxRange, destPos, startPos, onComplete) end

--- A flight between two points that starts with a small random hop.
---@param minRange number
---@param maxRange number
---@param startPos CS.Kiln.Vector3|table
---@param destPos CS.Kiln.Vector3|table
---@param onComplete fun()
function CS.UIGoodsFly:DoAnimBox(minRange, maxRange, startPos, destPos, onComplete) end

--- Turns images and sprite renderers grey, and back.
---@class CS.UIGray: CS.System.Object
---@field NormalGrayShaderName string
---@field ETC1GrayShaderName string
CS.UIGray = {}

--- Grays every image below a node or restores it, and enables or disables the buttons and the active toggles there.
---@param parent CS.Kiln.Transform
---@param bGray boolean
---@param canClick? boolean
---@param withGraphic? boolean
function CS.UIGray.SetGray(parent, bGray, canClick, withGraphic) end

---@param parent CS.Kiln.Transform
---@param bGray boolean
---@param ignoreName string
function CS.UIGray.SetGrayWithIgnore(parent, bGray, ignoreName) end

---@param image CS.Kiln.UI.Image
---@param bGray boolean
function CS.UIGray.SetGrayNotRecursively(image, bGray) end

---@param parent CS.Kiln.Transform
---@param bGray boolean
function CS.UIGray.SetGraySpriteRender(parent, bGray) end

---@param graphic CS.Kiln.UI.Graphic
function CS.UIGray.SetGraphicGray(graphic) end

---@param parent CS.Kiln.Transform
function CS.UIGray.SetGraphicGrayRecursively(parent) end

---@param parent CS.Kiln.Transform
---@param ignore string
function CS.UIGray.SetGraphicGrayRecursivelyWithIgnore(parent, ignore) end

--- Gives an image that is grey the material that suits its new sprite.
---@param image CS.Kiln.UI.Image
function CS.UIGray.DoCheckAfterSetSprite(image) end

---@return CS.Kiln.Material
function CS.UIGray.GetEtc1GrayMaterial() end

---@return CS.Kiln.Material
function CS.UIGray.GetNormalGrayMaterial() end

---@return CS.Kiln.Material
function CS.UIGray.GetGraySpriteRenderer() end

---@return CS.Kiln.Material
function CS.UIGray.GetNormalSpriteRenderer() end

--- Switches the light of an image's material on for a part of every period.
---@class CS.UIImageLightAnim: CS.Kiln.Behaviour
---@overload fun(): CS.UIImageLightAnim
CS.UIImageLightAnim = {}

--- The period, and the seconds into it at which the light goes on and off.
---@param allTime number
---@param startTime number
---@param endTime number
function CS.UIImageLightAnim:Init(allTime, startTime, endTime) end

---@param isShow boolean
function CS.UIImageLightAnim:SetAnim(isShow) end

--- Gives its object a canvas of a sorting order, or its renderer that order.
---@class CS.UIOrderInLayerSetUp: CS.UIParticleSetUpBase
---@overload fun(): CS.UIOrderInLayerSetUp
---@field finalOrder integer
---@field Local boolean Whether the order counts from that of the canvas above.
---@field MyType any
---@field sortingOrder integer
CS.UIOrderInLayerSetUp = {}

function CS.UIOrderInLayerSetUp:Refresh() end

--- The base of the components that sort an effect in among the graphics of the canvas above it.
---@class CS.UIParticleSetUpBase: CS.Kiln.Behaviour
---@field parentSortingOrder integer The order of the canvas above, as the last refresh counted it.
CS.UIParticleSetUpBase = {}

function CS.UIParticleSetUpBase:Refresh() end

--- Shows a player's head, built in or uploaded, on the circle image or else the sprite renderer of its object.
---@class CS.UIPlayerHead: CS.Kiln.Behaviour
---@overload fun(): CS.UIPlayerHead
---@field UserHeadPath string
---@field DefaultUserHead string
---@field CACHE_FOLDER string
CS.UIPlayerHead = {}

---@param uid string
---@param picVer integer
---@param useBig? boolean
---@return boolean
---@return string url
---@return string key
function CS.UIPlayerHead.GenCustomPicUrl(uid, picVer, useBig) end

--- A `pic` names a built-in head. Without one, a version from 1 on means an uploaded picture.
---@param uid string
---@param pic string
---@param picVer integer
---@param useBig? boolean
function CS.UIPlayerHead:SetData(uid, pic, picVer, useBig) end

---@param pic string
function CS.UIPlayerHead:LoadSprite(pic) end

--- Called each time that a downloaded picture has been put on show.
---@param action fun()
function CS.UIPlayerHead:SetCustomLoadCallback(action) end

---@param inputPath string
---@return string
function CS.UIPlayerHead:GetFullPath(inputPath) end

function CS.UIPlayerHead:UseSystemHead() end

--- Takes off and destroys a sprite that was made from a download. Its texture belongs to the loader's cache.
function CS.UIPlayerHead:ReleaseCurrentSprite() end

--- Helpers for the screens.
---@class CS.UIUtils: CS.System.Object
CS.UIUtils = {}

--- Half of the safe area's horizontal inset in pixels, as it was at the first call.
---@return number
function CS.UIUtils.GetSpecialScreenWidth() end

--- Whether the screen is more than one and a half times as wide as it is high.
---@return boolean
function CS.UIUtils.IsPhone() end

--- Whether any UI lies under the first touch, or at the bottom left corner when there is none.
---@return boolean
function CS.UIUtils.CheckGuiRaycastObjects() end

---@param message string
---@param confirmAction? fun()
---@param cancelAction? fun()
---@param isChangeImg? boolean
---@overload fun(message: string, buttonCount: integer, confirmText: string, cancelText: string, confirmAction?: fun(), cancelAction?: fun(), isChangeImg?: boolean)
function CS.UIUtils.ShowMessage(message, confirmAction, cancelAction, isChangeImg) end

--- Cancel takes the first button.
---@param message string
---@param buttonCount integer
---@param cancelText string
---@param confirmText string
---@param confirmAction? fun()
---@param cancelAction? fun()
---@param isChangeImg? boolean
function CS.UIUtils.ShowMessages(message, buttonCount, cancelText, confirmText, confirmAction, cancelAction, isChangeImg) end

---@param message string
---@param confirmAction? fun()
---@param cancelAction? fun()
---@param isChangeImg? boolean
function CS.UIUtils.NewShowMessage(message, confirmAction, cancelAction, isChangeImg) end

--- Any countdown is up to the scripts.
---@param message string
---@param confirmAction fun()
---@param cancelAction fun()
---@param rTxt string
---@param countTime? number
function CS.UIUtils.ShowReloadMessage(message, confirmAction, cancelAction, rTxt, countTime) end

--- Has the scripts show a localised tip. How long it stays is up to them.
---@param msgKey string
---@param closeTime? number
---@param ... any
function CS.UIUtils.ShowTips(msgKey, closeTime, ...) end

--- For an overlay canvas; (0, 0) when the point cannot be converted.
---@param transform CS.Kiln.Transform
---@param screenPos CS.Kiln.Vector2|table
---@return CS.Kiln.Vector2
function CS.UIUtils.ScreenPointToLocalPointInRectangle(transform, screenPos) end

--- The first node of that name, active or not, in pre-order from the parent itself.
---@param parent CS.Kiln.Transform
---@param name string
---@return CS.Kiln.Transform
function CS.UIUtils.GetFirstChild(parent, name) end

--- Plays a state from its start.
---@param anim CS.Kiln.SimpleAnimation
---@param animName string
---@return number
---@overload fun(anim: CS.Kiln.Animator, animName: string): number
---@overload fun(anim: CS.GPUSkinningAnimator, animName: string): number
function CS.UIUtils.PlayAnimationReturnTime(anim, animName) end

--- How many tiles the middle of the screen is from its bottom left corner, on the world map.
---@return CS.Kiln.Vector2Int
function CS.UIUtils.GetCurScreenMaxRadiusSize() end

--- Sorts the renderers of an effect relative to the canvas above it.
---@class CS.UIVantorParticleSetUp: CS.UIParticleSetUpBase
---@overload fun(): CS.UIVantorParticleSetUp
---@field finalOrderInLayer integer
---@field orderInLayer integer
---@field specialNodeList any[] Renderers with an order of their own.
CS.UIVantorParticleSetUp = {}

---@param order integer
function CS.UIVantorParticleSetUp:SetLocalOrder(order) end

function CS.UIVantorParticleSetUp:Refresh() end

--- The name plate over a world object: a name on a background that fits it, a level, a camp, a country and a title.
---@class CS.UIWorldLabel: CS.Kiln.Behaviour
---@overload fun(): CS.UIWorldLabel
CS.UIWorldLabel = {}

---@param n string
---@overload fun(self: CS.UIWorldLabel, n: string, color: CS.Kiln.Color|table)
function CS.UIWorldLabel:SetName(n) end

--- Shows the level as a plain number.
---@param l integer
---@overload fun(self: CS.UIWorldLabel, visible: boolean)
---@overload fun(self: CS.UIWorldLabel, l: integer, color: CS.Kiln.Color|table)
function CS.UIWorldLabel:SetLevel(l) end

---@param showLevel integer
---@param iconName string
function CS.UIWorldLabel:SetDirectionLevel(showLevel, iconName) end

---@param camp integer
function CS.UIWorldLabel:SetCamp(camp) end

--- Shows a country's flag; an empty code hides it.
---@param countryStr string
function CS.UIWorldLabel:SetCountry(countryStr) end

---@param s boolean
function CS.UIWorldLabel:ShowNameTitle(s) end

--- Gives the background the picture of a row of the table "decoration"; 0 is the plain one.
---@param skinId integer
function CS.UIWorldLabel:SetNameBgSkin(skinId) end

---@param name string
---@param color CS.Kiln.Color|table
---@param level integer
---@param camp integer
---@param skinId integer
function CS.UIWorldLabel:SetBuildData(name, color, level, camp, skinId) end

--- Turns an object's renderers off beyond a zoom, and scales it with the zoom.
---@class CS.VantorLod: CS.Gearloft.KilnletWrapped
---@overload fun(): CS.VantorLod
---@field LodEnabled boolean
---@field inverse boolean Hide up to `VantorLod.height` instead of above it.
---@field height number
---@field targets CS.Kiln.Renderer[] The renderers to switch. When none of them exists, all those under the object are switched.
---@field ScaleEnabled boolean
---@field ZoomRange CS.Kiln.Vector2
---@field ScaleRange CS.Kiln.Vector2
---@field IsSupportLevel boolean Take the scale settings of the current scene level, when it has some.
---@field _LevelScaleParams any
CS.VantorLod = {}

---@param curZoom number
function CS.VantorLod:Refresh(curZoom) end

--- Also switches between variants of a model by the zoom, and keeps the animation going on the one shown.
---@class CS.VantorLodEx: CS.VantorLod
---@overload fun(): CS.VantorLodEx
---@field ModelLod boolean A flag for the scripts' own use.
---@field modelList any
---@field StateChangeCallback fun(arg1: integer, arg2: string) Told the index and template path of a variant when it is shown.
CS.VantorLodEx = {}

---@param curZoom number
function CS.VantorLodEx:Refresh(curZoom) end

--- Shows the variant for the last zoom anew.
function CS.VantorLodEx:UpdateRefresh() end

---@param flag boolean
function CS.VantorLodEx:SetIsCanUpdate(flag) end

---@param animationNameId integer
---@overload fun(self: CS.VantorLodEx, animationName: string)
function CS.VantorLodEx:PlayAnimation(animationNameId) end

--- Plays the last animation again.
function CS.VantorLodEx:FixAnimation() end

--- Hands each change of the camera's zoom to the components that follow it.
---@class CS.VantorLodManager: CS.System.Object
---@overload fun(): CS.VantorLodManager
---@field Instance CS.VantorLodManager
---@field CurLevelId integer The scene level whose scale settings apply.
CS.VantorLodManager = {}

---@param levelId integer
function CS.VantorLodManager:Init(levelId) end

function CS.VantorLodManager:UnInit() end

---@param lod CS.VantorLod
function CS.VantorLodManager:Register(lod) end

---@param lod CS.VantorLod
function CS.VantorLodManager:Unregister(lod) end

--- Chooses whose zoom counts: the camera's, or the one given to `VantorLodManager.UpdateByManual`.
---@param flag boolean
function CS.VantorLodManager:SetStartByMainCamera(flag) end

---@param zoom number
function CS.VantorLodManager:OnAfterCameraUpdate(zoom) end

---@param zoom number
function CS.VantorLodManager:UpdateByManual(zoom) end

---@return number
function CS.VantorLodManager:GetLastCameraZoom() end

--- The zoom-visible objects are hidden on zooming in past the first key, and shown on zooming out past the second.
---@param minZoom number
---@param maxZoom number
function CS.VantorLodManager:SetZoomKey(minZoom, maxZoom) end

function CS.VantorLodManager:StartCheckVisibleObj() end

function CS.VantorLodManager:StopCheckVisibleObj() end

---@param obj any
function CS.VantorLodManager:AddIVisibleByCamZoom(obj) end

---@param obj any
function CS.VantorLodManager:RemoveIVisibleByCamZoom(obj) end

---@param visible boolean
function CS.VantorLodManager:SetIVisibleByCamZoomObj(visible) end

---@param zoom number
function CS.VantorLodManager:UpdateVisible(zoom) end

--- Haptic feedback in four strengths.
---@class CS.Vibrator: CS.System.Object
---@overload fun(): CS.Vibrator
CS.Vibrator = {}

function CS.Vibrator.SoftImpact() end

function CS.Vibrator.LightImpact() end

function CS.Vibrator.MediumImpact() end

function CS.Vibrator.HeavyImpact() end

--- Tells a callback when its object's renderer comes into the cameras' view or leaves it.
---@class CS.ViewStatusListener: CS.Kiln.Behaviour
---@overload fun(): CS.ViewStatusListener
CS.ViewStatusListener = {}

---@param callback fun(obj: boolean)
function CS.ViewStatusListener:SetCallback(callback) end

--- Switches a list of objects on when the camera zooms far out, and off when it comes close.
---@class CS.VisibleByCameraMono: CS.Kiln.Behaviour
---@overload fun(): CS.VisibleByCameraMono
---@field objList CS.System.Collections.Generic.List_Kiln.SceneObject
CS.VisibleByCameraMono = {}

---@param obj CS.Kiln.SceneObject
function CS.VisibleByCameraMono:AddObjToList(obj) end

---@param visible boolean
function CS.VisibleByCameraMono:SetVisible(visible) end

--- The city's placement marker: a square of blocks between four arrows. Its sizes are in tiles.
---@class CS.Vq_BuildSelect: CS.Kiln.Behaviour
---@overload fun(): CS.Vq_BuildSelect
---@field blockSize number
---@field blockSpace number
---@field arrowMargin number
---@field blockTemplate CS.Kiln.SceneObject
---@field blockContainer CS.Kiln.Transform
---@field arrowContainer CS.Kiln.Transform
---@field arrowLeft CS.Kiln.Transform
---@field arrowRight CS.Kiln.Transform
---@field arrowTop CS.Kiln.Transform
---@field arrowDown CS.Kiln.Transform
CS.Vq_BuildSelect = {}

--- Lays the marker out for a building of so many tiles to a side.
---@param tile integer
function CS.Vq_BuildSelect:Init(tile) end

--- Turns the listed blocks red, and the arrows if there are any such.
---@param occupyList? CS.System.Collections.Generic.List_int|table
function CS.Vq_BuildSelect:ChangeColor(occupyList) end

--- The world map's placement marker: a block on each hexagonal tile that a building covers.
---@class CS.Vq_BuildSelectWorld: CS.Kiln.Behaviour
---@overload fun(): CS.Vq_BuildSelectWorld
---@field blockSize number
---@field blockSpace number
---@field blockTemplate CS.Kiln.SceneObject
---@field blockContainer CS.Kiln.Transform
CS.Vq_BuildSelectWorld = {}

--- The centre has the first block and also the last; the scripts count on that when they name blocked ones.
---@param tile integer
function CS.Vq_BuildSelectWorld:Init(tile) end

--- Turns the listed blocks red and the others green.
---@param occupyList? CS.System.Collections.Generic.List_int|table
function CS.Vq_BuildSelectWorld:ChangeColor(occupyList) end

--- A point of a walking graph that scripts read and write.
---@class CS.WayPointSimple: CS.Kiln.Behaviour
---@overload fun(): CS.WayPointSimple
---@field Neighbors CS.System.Collections.Generic.List_WayPointSimple
---@field Param string
---@field IsDoor boolean
---@field Func string
---@field Index string
CS.WayPointSimple = {}

--- What stands on a point of the world map. Its meaning lies with the scripts.
---@class CS.WorldPointType: CS.System.ValueType
---@field Other CS.WorldPointType
---@field WorldCollectResource CS.WorldPointType
---@field WorldMonster CS.WorldPointType
---@field WorldBoss CS.WorldPointType
---@field PlayerBuilding CS.WorldPointType
---@field WorldResource CS.WorldPointType
---@field EXPLORE_POINT CS.WorldPointType
---@field SAMPLE_POINT CS.WorldPointType
---@field GARBAGE CS.WorldPointType
---@field WORLD_ALLIANCE_CITY CS.WorldPointType
---@field MONSTER_REWARD CS.WorldPointType
---@field SAMPLE_POINT_NEW CS.WorldPointType
---@field DETECT_EVENT_PVE CS.WorldPointType
---@field WORLD_ALLIANCE_BUILD CS.WorldPointType
---@field NPC_CITY CS.WorldPointType
---@field WorldRuinPoint CS.WorldPointType
---@field DRAGON_BUILDING CS.WorldPointType
---@field SECRET_KEY CS.WorldPointType
---@field CROSS_THRONE_BUILD CS.WorldPointType
---@field WORLD_TALK_TASK CS.WorldPointType
---@field MarchSkinSelf CS.WorldPointType
---@field MarchSkin_EFFECT_PK CS.WorldPointType
---@field MarchSkin_EFFECT_PD CS.WorldPointType
---@field MarchSkin_EFFECT_HIT CS.WorldPointType
---@field MarchSkin_ATTACK_HEIGHT CS.WorldPointType
---@field MarchSkinAlliance CS.WorldPointType
---@field MarchSkinCamp CS.WorldPointType
---@field MarchSkinOther CS.WorldPointType
---@field __CastFrom fun(x: integer|string): CS.WorldPointType
CS.WorldPointType = {}

--- The root of the world map: the native shell around the scripts' world table, in which most of the world's behaviour lives.
---@class CS.WorldScene: CS.Kiln.Behaviour
---@overload fun(): CS.WorldScene
---@field CurTileCountXMin integer
---@field CurTileCountXMax integer
---@field CurTileCountYMin integer
---@field CurTileCountYMax integer
---@field WorldSize integer The side, in tiles, of the playable window in the middle of the grid.
---@field BlockCount CS.Kiln.Vector2Int
---@field TileCount CS.Kiln.Vector2Int
---@field BlackLandSpeed number What a march's speed is multiplied by in the black land.
---@field StaticManager any
---@field SelectBuild any
---@field CurTarget CS.Kiln.Vector3 The point that the camera looks at.
---@field CurTilePos CS.Kiln.Vector2Int
---@field InitZoom number
---@field Zoom number
---@field DynamicObjNode CS.Kiln.Transform
---@field touchPickablePos CS.System.Collections.Generic.List_int
---@field FakeModelManager CS.FakeModelManager
---@field Culling any
---@field WorldMapZoneManager any
---@field WorldEdenAreaManager any
---@field LodManager any
---@field AutoMonoManager any
---@field frameBufferWidth integer
---@field frameBufferHeight integer
---@field EdgeTileCount integer Tiles beyond the grid that still count as its edge.
---@field TileCountX integer
---@field TileCountY integer
---@field InitDone boolean Set by the scripts when the world is ready.
---@field BlockSize integer Tiles to a side of a terrain block.
---@field TileSize number
---@field PostprocessSettingKeys any The setting that holds each screen effect's switch, by the effect's kind.
CS.WorldScene = {}

---@param p CS.Kiln.Vector3|table
---@return CS.Kiln.Vector2Int
function CS.WorldScene:WorldToTile(p) end

---@param p CS.Kiln.Vector3|table
---@return integer
function CS.WorldScene:WorldToTileIndex(p) end

---@param pos CS.Kiln.Vector2Int|table
---@return integer
function CS.WorldScene:TilePosToIndex(pos) end

---@param index integer
---@return CS.Kiln.Vector2Int
function CS.WorldScene:IndexToTilePos(index) end

--- The centre of tile (0, 0) for an index outside the grid.
---@param index integer
---@return CS.Kiln.Vector3
function CS.WorldScene:TileIndexToWorld(index) end

---@param x number
---@param y number
---@return CS.Kiln.Vector3
---@overload fun(self: CS.WorldScene, p: CS.Kiln.Vector2|table): CS.Kiln.Vector3
function CS.WorldScene:TileFloatToWorld(x, y) end

---@param a CS.Kiln.Vector2Int|table
---@param b CS.Kiln.Vector2Int|table
---@return number
function CS.WorldScene:TileDistance(a, b) end

--- Whether a tile is in the playable window.
---@param pt CS.Kiln.Vector2Int|table
---@return boolean
function CS.WorldScene:IsInMap(pt) end

---@return CS.Kiln.Vector3
function CS.WorldScene:GetPosition() end

---@return CS.Kiln.Quaternion
function CS.WorldScene:GetRotation() end

---@param p CS.Kiln.Vector3|table
---@return CS.Kiln.Ray
function CS.WorldScene:ScreenPointToRay(p) end

---@param p CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.WorldScene:ConvertScreenPoint(p) end

---@param worldPos CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.WorldScene:WorldToScreenPoint(worldPos) end

--- The point that lies some way before the ground on the ray through a pixel; zero when there is none.
---@param screenPos CS.Kiln.Vector3|table
---@param disPlane? number
---@return CS.Kiln.Vector3
function CS.WorldScene:ScreenPointToWorld(screenPos, disPlane) end

---@param screenPos CS.Kiln.Vector3|table
---@return CS.Kiln.Vector3
function CS.WorldScene:GetRaycastGroundPoint(screenPos) end

--- Opens the world, and makes it the current one.
---@param table any
---@param edgeTileCnt integer
---@param tileX integer
---@param tileY integer
---@param blockSize integer
---@param tileSize number
function CS.WorldScene:SetLuaTable(table, edgeTileCnt, tileX, tileY, blockSize, tileSize) end

---@param size integer
function CS.WorldScene:SetWorldSize(size) end

--- Closes the world. The scripts uninitialise the managers that they made, and drop the object.
function CS.WorldScene:Destroy() end

function CS.WorldScene:UnInitSubModule() end

---@param x integer
---@param y integer
---@return CS.Kiln.Vector3
---@overload fun(self: CS.WorldScene, tilePos: CS.Kiln.Vector2Int|table): CS.Kiln.Vector3
function CS.WorldScene:TileToWorld(x, y) end

---@return CS.Kiln.Vector2Int
function CS.WorldScene:GetTouchTilePos() end

---@param lookat CS.Kiln.Vector3|table
---@param zoom number
---@param time number
---@param onComplete fun()
function CS.WorldScene:AutoLookat(lookat, zoom, time, onComplete) end

---@return number
function CS.WorldScene:GetLodDistance() end

---@return number
function CS.WorldScene:GetMinLodDistance() end

---@return integer
function CS.WorldScene:GetLodLevel() end

---@param visible boolean
function CS.WorldScene:SetFogVisible(visible) end

---@param pickable any
function CS.WorldScene:SetSelectedPickable(pickable) end

---@return boolean
function CS.WorldScene:GetTouchInputControllerEnable() end

---@param pos CS.Kiln.Vector3|table
function CS.WorldScene:ShowLoad(pos) end

function CS.WorldScene:HideTouchEffect() end

--- Triggers and colliders report here when they are enabled. The scene keeps no list of them.
---@param component CS.Kiln.Behaviour
function CS.WorldScene:RegisterPhysics(component) end

---@param component CS.Kiln.Behaviour
function CS.WorldScene:UnregisterPhysics(component) end

---@param adjuster CS.AutoAdjustLod
function CS.WorldScene:AddLodAdjuster(adjuster) end

---@param adjuster CS.AutoAdjustLod
function CS.WorldScene:RemoveLodAdjuster(adjuster) end

---@param lodType integer
---@return any
function CS.WorldScene:GetLodConfigs(lodType) end

---@param autoScale any
function CS.WorldScene:AddAutoScale(autoScale) end

---@param autoScale any
function CS.WorldScene:RemoveAutoScale(autoScale) end

--- Fires a projectile at where a node stands now, and answers whether it was accepted.
---@param templatePath string
---@param hitTemplatePath string
---@param startPos CS.Kiln.Vector3|table
---@param rotation CS.Kiln.Quaternion|table
---@param tType integer
---@param tileSize integer
---@param trans CS.Kiln.Transform
---@param isSelf boolean
---@param showHitEffect boolean
---@return boolean
function CS.WorldScene:AddBullet(templatePath, hitTemplatePath, startPos, rotation, tType, tileSize, trans, isSelf, showHitEffect) end

---@param templatePath string
---@param hitTemplatePath string
---@param startPos CS.Kiln.Vector3|table
---@param rotation CS.Kiln.Quaternion|table
---@param tType integer
---@param tileSize integer
---@param trans CS.Kiln.Transform
---@param isSelf boolean
---@param showHitEffect boolean
---@return boolean
function CS.WorldScene:AddBulletV2(templatePath, hitTemplatePath, startPos, rotation, tType, tileSize, trans, isSelf, showHitEffect) end

---@return integer
function CS.WorldScene:GetGlobalShaderLOD() end

--- Takes 0, 1 or 2, from low to high, and always answers 0.
---@param level integer
---@return integer
function CS.WorldScene:SetGlobalShaderLOD(level) end

---@return boolean
function CS.WorldScene:GetProfileTerrainSwitch() end

function CS.WorldScene:ProfileToggleTerrain() end

---@return boolean
function CS.WorldScene:GetProfileBuildingSwitch() end

---@return boolean
function CS.WorldScene:GetProfileStaticSwitch() end

---@return boolean
function CS.WorldScene:GetHeightFogSwitch() end

function CS.WorldScene:ProfileToggleGlass() end

function CS.WorldScene:ProfileToggleBuilding() end

function CS.WorldScene:ProfileToggleStatic() end

function CS.WorldScene:ProfileToggleHeightFog() end

function CS.WorldScene:SetPostProcessQuality() end

function CS.WorldScene:ChangeQualitySetting() end

--- Runs after the camera has moved. The scripts keep the list and run it.
---@param operation "+"|"-"
---@param handler fun()
function CS.WorldScene:AfterUpdate(operation, handler) end

--- The customer-support client. Callbacks come on the main thread, and only after a success.
---@class CS.ZendeskSDK: CS.Kiln.Behaviour
---@overload fun(): CS.ZendeskSDK
CS.ZendeskSDK = {}

---@return CS.ZendeskSDK
function CS.ZendeskSDK.GetInst() end

--- Once this has succeeded, further calls do nothing and do not call back.
---@param channelId string
---@param action fun()
function CS.ZendeskSDK:OnInitSDK(channelId, action) end

---@param jwt string
---@param action fun()
function CS.ZendeskSDK:Login(jwt, action) end

---@param param any
function CS.ZendeskSDK:SetTicketField(param) end

---@param param any
function CS.ZendeskSDK:SetTag(param) end

--- Opens the messaging screen, after trying again an initialisation that did not succeed.
function CS.ZendeskSDK:OnShowMessage() end

function CS.ZendeskSDK:OnShowHome() end

---@param action fun(obj: integer)
function CS.ZendeskSDK:OnGetUnreadCount(action) end

--- During development, replaces the data tables and dictionaries by those of an archive from a development server.
---@class CS.ZipDataTable: CS.System.Object
---@overload fun(): CS.ZipDataTable
---@field LuaDataTableRootPath string Where the archive is unpacked, below the persistent data folder.
---@field _ConfigStatus CS.ConfigStatus
CS.ZipDataTable = {}

--- The first callback comes when the request fails, the second when its last try times out.
---@param callBack1 fun()
---@param callBack2 fun()
function CS.ZipDataTable:StartZipDownLoad(callBack1, callBack2) end

--- The poll: 3 without a request, 2 once unpacked, otherwise 1. After a failure the callback comes on every poll.
---@param callBack fun()
---@return integer
function CS.ZipDataTable:ExecuteUnzipDatabase(callBack) end

--- Unpacks the scripts and texts of an archive. A damaged one throws, and leaves the old tables as they were.
---@param data string
function CS.ZipDataTable:UnzipDatabase(data) end

function CS.ZipDataTable:DisposeZipDownloadRequest() end

--- The unpacked text of a module such as "LuaDatatable.Item" or "LuaDatatable/Item", or null.
---@param filepath string
---@return string
function CS.ZipDataTable:LoadZipFile(filepath) end

--- Passes vectors, rotations and colours as plain numbers, so that the scripts' per-frame code allocates nothing.
---@class CS.tarnOptiUtils: CS.System.Object
CS.tarnOptiUtils = {}

--- The identity for a forward vector without length.
---@param fx number
---@param fy number
---@param fz number
---@param ux number
---@param uy number
---@param uz number
---@return number x
---@return number y
---@return number z
---@return number w
function CS.tarnOptiUtils.Quaternion_LookRotation(fx, fy, fz, ux, uy, uz) end

--- Two rotations less than about 0.16 degrees apart count as one: the result is the target.
---@param fx number
---@param fy number
---@param fz number
---@param fw number
---@param tx number
---@param ty number
---@param tz number
---@param tw number
---@param maxDegreesDelta number
---@return number x
---@return number y
---@return number z
---@return number w
function CS.tarnOptiUtils.Quaternion_RotateTowards(fx, fy, fz, fw, tx, ty, tz, tw, maxDegreesDelta) end

--- In radians.
---@param qx number
---@param qy number
---@param qz number
---@param qw number
---@return number x
---@return number y
---@return number z
function CS.tarnOptiUtils.Quaternion_ToEulerAngles(qx, qy, qz, qw) end

--- From degrees.
---@param x number
---@param y number
---@param z number
---@return number ox
---@return number oy
---@return number oz
---@return number ow
function CS.tarnOptiUtils.Quaternion_EulerToQuat(x, y, z) end

---@param qx number
---@param qy number
---@param qz number
---@param qw number
---@param x number
---@param y number
---@param z number
---@return number ox
---@return number oy
---@return number oz
function CS.tarnOptiUtils.Quaternion_MulVec3(qx, qy, qz, qw, x, y, z) end

--- Whether scripts can reach a type whose full name is the text of a string id.
---@param cacheId integer
---@return boolean
function CS.tarnOptiUtils.HasCsClass(cacheId) end

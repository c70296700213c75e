---@meta
-- Generated from the Lua binding by tools/reference; do not edit.

--- The base of components that change the mesh of their object's graphic.
---@class CS.Kiln.UI.BaseMeshEffect: CS.Kiln.UI.UIBehaviour
CS.Kiln.UI.BaseMeshEffect = {}

---@param mesh any
function CS.Kiln.UI.BaseMeshEffect:ModifyMesh(mesh) end

--- A control that is clicked.
---@class CS.Kiln.UI.Button: CS.Kiln.UI.Selectable
---@overload fun(): CS.Kiln.UI.Button
---@field OnClick CS.Kiln.EngineEvent
CS.Kiln.UI.Button = {}

---@param eventData CS.Kiln.UI.PointerEventData
function CS.Kiln.UI.Button:OnPointerClick(eventData) end

--- A button that also tells when it is held down. A long press is no click.
---@class CS.Kiln.UI.Button_LongPress: CS.Kiln.UI.Button
---@overload fun(): CS.Kiln.UI.Button_LongPress
---@field longPressTime number
---@field onLongPress CS.Kiln.EngineEvent
CS.Kiln.UI.Button_LongPress = {}

---@param eventData CS.Kiln.UI.PointerEventData
function CS.Kiln.UI.Button_LongPress:OnPointerDown(eventData) end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.Kiln.UI.Button_LongPress:OnPointerExit(eventData) end

--- Draws the graphics below it. A nested canvas is a part of its parent's drawing unless it overrides the sorting.
---@class CS.Kiln.UI.Canvas: CS.Kiln.UI.UIBehaviour
---@overload fun(): CS.Kiln.UI.Canvas
---@field RenderMode CS.Kiln.UI.RenderMode Like the camera and the scale factor, a nested canvas gives its root's.
---@field WorldCamera CS.Kiln.Camera Without one, a canvas in camera mode is drawn as an overlay.
---@field PlaneDistance number How far in front of its camera a canvas in camera mode stands.
---@field ScaleFactor number Pixels to a unit of the canvas.
---@field ReferencePixelsPerUnit number A sprite of this many pixels per unit has one pixel to a unit of the canvas. A nested canvas gives its root's.
---@field OverrideSorting boolean
---@field SortingOrder integer
---@field SortingLayerId integer
---@field SortingLayerName string
---@field RootCanvas CS.Kiln.UI.Canvas
---@field IsRootCanvas boolean
---@field EventCamera CS.Kiln.Camera The camera to convert pointer positions with: none for an overlay.
---@field PixelRect CS.Kiln.Rect The part of the screen that a canvas in overlay or camera mode covers.
CS.Kiln.UI.Canvas = {}

--- Runs the layout and graphic rebuilds that are pending, now.
function CS.Kiln.UI.Canvas.ForceUpdateCanvases() end

--- Raised before the layout of each canvas update.
---@param operation "+"|"-"
---@param handler fun()
function CS.Kiln.UI.Canvas.WillRenderCanvases(operation, handler) end

--- Fades, locks or lets pointers through everything on and below its object.
---@class CS.Kiln.UI.CanvasGroup: CS.Kiln.Behaviour
---@overload fun(): CS.Kiln.UI.CanvasGroup
---@field Alpha number
---@field Interactable boolean
---@field BlocksRaycasts boolean
---@field IgnoreParentGroups boolean
CS.Kiln.UI.CanvasGroup = {}

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.UI.CanvasGroup:TweenAlpha(end_, duration) end

--- The dropdown under the name that screens made with distance-field text know it by. Either kind takes either text.
---@class CS.Kiln.UI.DistanceFieldDropdown: CS.Kiln.UI.Dropdown
---@overload fun(): CS.Kiln.UI.DistanceFieldDropdown
CS.Kiln.UI.DistanceFieldDropdown = {}

--- An input field whose text component is a `DistanceFieldText`.
---@class CS.Kiln.UI.DistanceFieldInputField: CS.Kiln.UI.InputField
---@overload fun(): CS.Kiln.UI.DistanceFieldInputField
---@field PointSize number The font size of the text and of a placeholder text.
CS.Kiln.UI.DistanceFieldInputField = {}

---@param value integer
---@overload fun(self: CS.Kiln.UI.DistanceFieldInputField, value: string)
function CS.Kiln.UI.DistanceFieldInputField:Native_SetText(value) end

---@param cacheID integer
function CS.Kiln.UI.DistanceFieldInputField:SetTextCacheID(cacheID) end

--- Text on a canvas that stays sharp at any scale.
---@class CS.Kiln.UI.DistanceFieldText: CS.Kiln.UI.DistanceFieldTextBase
---@overload fun(): CS.Kiln.UI.DistanceFieldText
---@field DefaultMaterial CS.Kiln.Material
---@field ShaderName string
CS.Kiln.UI.DistanceFieldText = {}

---@param value integer
---@overload fun(self: CS.Kiln.UI.DistanceFieldText, value: string)
function CS.Kiln.UI.DistanceFieldText:Native_SetText(value) end

---@param cacheID integer
function CS.Kiln.UI.DistanceFieldText:SetTextCacheID(cacheID) end

---@return integer
function CS.Kiln.UI.DistanceFieldText:GetCharacterCount() end

function CS.Kiln.UI.DistanceFieldText:SetLocalText() end

--- Text in the scene that stays sharp at any scale. It needs no canvas; ten points of font size are one unit.
---@class CS.Kiln.UI.DistanceFieldText3D: CS.Kiln.UI.DistanceFieldTextBase
---@overload fun(): CS.Kiln.UI.DistanceFieldText3D
---@field DefaultMaterial CS.Kiln.Material
---@field Renderer CS.Kiln.MeshRenderer
---@field SortingOrder integer
CS.Kiln.UI.DistanceFieldText3D = {}

function CS.Kiln.UI.DistanceFieldText3D:SetMaterialDirty() end

function CS.Kiln.UI.DistanceFieldText3D:SetLocalText() end

--- Text that stays sharp at any scale, on a canvas or in the scene.
---@class CS.Kiln.UI.DistanceFieldTextBase: CS.Kiln.UI.TextBase
---@field FontSize number
---@field EnableAutoSizing boolean
---@field FontSizeMin number
---@field FontSizeMax number
---@field Alignment CS.Kiln.UI.TextAlignmentOptions
---@field Margin CS.Kiln.Vector4 Left, top, right, bottom.
---@field CharacterSpacing number In hundredths of the font size.
---@field IsRightToLeftText boolean
---@field MaxVisibleCharacters integer
---@field CornerColors CS.Kiln.Color[] Multiplied into each glyph: top left, top right, bottom right, bottom left. Fewer than four mean no gradient.
---@field ColorMode any Read at the next mesh build.
---@field CharacterCount integer The characters of the last mesh build, without its tags.
---@field Links any
---@field MainTexture CS.Kiln.Texture
---@field PreferredWidth number
---@field PreferredHeight number
---@field PixelsPerUnit number
CS.Kiln.UI.DistanceFieldTextBase = {}

--- Builds the mesh now, so that the counts and links are those of the present text.
function CS.Kiln.UI.DistanceFieldTextBase:ForceMeshUpdate() end

--- The index into `DistanceFieldTextBase.Links` of the link under a point of the screen, or -1.
---@param screenPoint CS.Kiln.Vector2|table
---@param camera CS.Kiln.Camera
---@return integer
function CS.Kiln.UI.DistanceFieldTextBase:FindIntersectingLink(screenPoint, camera) end

---@return any
function CS.Kiln.UI.DistanceFieldTextBase:GetGenerationSettings() end

--- A control that shows one of several options, and opens a list of them when clicked.
---@class CS.Kiln.UI.Dropdown: CS.Kiln.UI.Selectable
---@overload fun(): CS.Kiln.UI.Dropdown
---@field Template CS.Kiln.RectTransform The list, inactive. It holds one toggle, with a text and perhaps an image, that is copied for each option.
---@field CaptionText CS.Kiln.UI.TextBase
---@field CaptionImage CS.Kiln.UI.Image
---@field ItemImage CS.Kiln.UI.Image The image in the template's toggle that shows an option's picture.
---@field Options CS.System.Collections.Generic.List_Kiln.UI.Dropdown.OptionData After changing the list in place, call `Dropdown.RefreshShownValue`.
---@field OnValueChanged CS.Kiln.EngineEvent_int
---@field Value integer The index of the chosen option.
---@field IsExpanded boolean
CS.Kiln.UI.Dropdown = {}

---@param value integer
function CS.Kiln.UI.Dropdown:SetValueWithoutNotify(value) end

---@param texts any
function CS.Kiln.UI.Dropdown:AddOptions(texts) end

function CS.Kiln.UI.Dropdown:ClearOptions() end

function CS.Kiln.UI.Dropdown:RefreshShownValue() end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.Kiln.UI.Dropdown:OnPointerClick(eventData) end

function CS.Kiln.UI.Dropdown:Show() end

function CS.Kiln.UI.Dropdown:Hide() end

--- One option's text and picture.
---@class CS.Kiln.UI.Dropdown.OptionData: CS.System.Object
---@overload fun(text: string, image?: CS.Kiln.Sprite): CS.Kiln.UI.Dropdown.OptionData
---@overload fun(): CS.Kiln.UI.Dropdown.OptionData
---@field Text string
---@field Image CS.Kiln.Sprite
CS.Kiln.UI.Dropdown.OptionData = {}

--- A rectangle that the pointer hits, and that draws nothing.
---@class CS.Kiln.UI.Empty4Raycast: CS.Kiln.UI.MaskableGraphic
CS.Kiln.UI.Empty4Raycast = {}

--- Turns touches and the mouse into UI events, at the start of each frame, and knows which object is selected.
---@class CS.Kiln.UI.EventSystem: CS.System.Object
---@field Current CS.Kiln.UI.EventSystem
---@field Enabled boolean While false, no events are sent.
---@field PixelDragThreshold integer How far a press must move, in pixels, to become a drag.
---@field CurrentSelected CS.Kiln.SceneObject
CS.Kiln.UI.EventSystem = {}

---@param target CS.Kiln.SceneObject
---@param eventData? any
function CS.Kiln.UI.EventSystem:SetSelected(target, eventData) end

--- Replaces the contents of `results` with the graphics at the event's position, the foremost first.
---@param eventData CS.Kiln.UI.PointerEventData
---@param results any
function CS.Kiln.UI.EventSystem:RaycastAll(eventData, results) end

--- Whether a finger of this frame's touch list is over the UI. -1 asks about the mouse.
---@param fingerId? integer
---@return boolean
function CS.Kiln.UI.EventSystem:IsPointerOverUI(fingerId) end

--- Sends a UI event of one kind to an object's components, as in `Execute(target, data, ExecuteEvents.Drag)`.
---@class CS.Kiln.UI.ExecuteEvents: CS.System.Object
---@field PointerEnter fun(arg1: any, arg2: any)
---@field PointerExit fun(arg1: any, arg2: any)
---@field PointerDown fun(arg1: any, arg2: any)
---@field PointerUp fun(arg1: any, arg2: any)
---@field PointerClick fun(arg1: any, arg2: any)
---@field InitializePotentialDrag fun(arg1: any, arg2: any)
---@field BeginDrag fun(arg1: any, arg2: any)
---@field Drag fun(arg1: any, arg2: any)
---@field EndDrag fun(arg1: any, arg2: any)
---@field Drop fun(arg1: any, arg2: any)
---@field Scroll fun(arg1: any, arg2: any)
---@field Select fun(arg1: any, arg2: any)
---@field Deselect fun(arg1: any, arg2: any)
CS.Kiln.UI.ExecuteEvents = {}

--- Something that a canvas draws: by default its rectangle, in one colour.
---@class CS.Kiln.UI.Graphic: CS.Kiln.UI.UIBehaviour
---@field DefaultGraphicMaterial CS.Kiln.Material The shared material of `Graphic.DefaultShaderName`.
---@field Color CS.Kiln.Color The colour of the mesh's vertices; white by default. A change rebuilds the mesh.
---@field RaycastTarget boolean Whether a pointer over the graphic hits it, and so stops at it; on by default.
---@field Material CS.Kiln.Material Gives `Graphic.DefaultMaterial` while none is set.
---@field DefaultMaterial CS.Kiln.Material What `Graphic.Material` gives while none is set.
---@field MainTexture CS.Kiln.Texture The texture that the mesh is drawn with; plain white for a graphic that has none.
---@field Tint CS.Kiln.Color Multiplies the mesh's colours without rebuilding it. The cross-fades change it.
---@field Canvas CS.Kiln.UI.Canvas The nearest canvas on or above this object.
---@field IsCulled boolean Whether a rectangle mask hid all of this graphic when it was last drawn.
---@field DefaultShaderName string The shader of the material that a graphic draws with while it has none of its own.
CS.Kiln.UI.Graphic = {}

--- Has the layout, the mesh and the material done again before the next frame is drawn.
function CS.Kiln.UI.Graphic:SetAllDirty() end

--- Has the layout of the graphic's rectangle done again before the next frame is drawn.
function CS.Kiln.UI.Graphic:SetLayoutDirty() end

--- Has the mesh built again before the next frame is drawn.
function CS.Kiln.UI.Graphic:SetVerticesDirty() end

--- Has `Graphic.Material` and `Graphic.MainTexture` read again.
function CS.Kiln.UI.Graphic:SetMaterialDirty() end

---@param stage any
function CS.Kiln.UI.Graphic:Rebuild(stage) end

--- Sizes the rectangle to the picture, for graphics that have one.
function CS.Kiln.UI.Graphic:SetNativeSize() end

--- Whether a point inside the rectangle hits this graphic, given the filters and groups on and above it.
---@param screenPoint CS.Kiln.Vector2|table
---@param camera CS.Kiln.Camera
---@return boolean
function CS.Kiln.UI.Graphic:Raycast(screenPoint, camera) end

---@return CS.Kiln.Rect
function CS.Kiln.UI.Graphic:GetPixelAdjustedRect() end

--- Moves `Graphic.Tint` to a colour over some seconds, in place of any fade that is running.
---@param target CS.Kiln.Color|table
---@param duration number
---@param ignoreTimeScale boolean
---@param useAlpha boolean
function CS.Kiln.UI.Graphic:CrossFadeColor(target, duration, ignoreTimeScale, useAlpha) end

---@param alpha number
---@param duration number
---@param ignoreTimeScale boolean
function CS.Kiln.UI.Graphic:CrossFadeAlpha(alpha, duration, ignoreTimeScale) end

---@param end_ CS.Kiln.Color|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.UI.Graphic:TweenColor(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.UI.Graphic:TweenAlpha(end_, duration) end

---@param end_ CS.Kiln.Color|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.UI.Graphic:BlendColor(end_, duration) end

---@param r number
---@param g number
---@param b number
---@param a number
function CS.Kiln.UI.Graphic:Set_color(r, g, b, a) end

---@return number r
---@return number g
---@return number b
---@return number a
function CS.Kiln.UI.Graphic:Get_color() end

---@param r number
function CS.Kiln.UI.Graphic:Set_color_r(r) end

---@return number
function CS.Kiln.UI.Graphic:Get_color_r() end

---@param g number
function CS.Kiln.UI.Graphic:Set_color_g(g) end

---@return number
function CS.Kiln.UI.Graphic:Get_color_g() end

---@param b number
function CS.Kiln.UI.Graphic:Set_color_b(b) end

---@return number
function CS.Kiln.UI.Graphic:Get_color_b() end

---@param a number
function CS.Kiln.UI.Graphic:Set_color_a(a) end

---@return number
function CS.Kiln.UI.Graphic:Get_color_a() end

--- Switches pointer hits on everything below it: canvases take them by themselves, and stop while this is disabled.
---@class CS.Kiln.UI.GraphicRaycaster: CS.Kiln.UI.UIBehaviour
---@overload fun(): CS.Kiln.UI.GraphicRaycaster
---@field EventCamera CS.Kiln.Camera
CS.Kiln.UI.GraphicRaycaster = {}

--- Appends the hits below this object at the event's position, the foremost first.
---@param eventData CS.Kiln.UI.PointerEventData
---@param results any
function CS.Kiln.UI.GraphicRaycaster:Raycast(eventData, results) end

--- Arranges its children in cells of one size.
---@class CS.Kiln.UI.GridLayoutGroup: CS.Kiln.UI.UIBehaviour
---@overload fun(): CS.Kiln.UI.GridLayoutGroup
---@field StartCorner any
---@field StartAxis any
---@field CellSize CS.Kiln.Vector2
---@field Spacing CS.Kiln.Vector2
---@field Constraint any
---@field ConstraintCount integer
CS.Kiln.UI.GridLayoutGroup = {}

function CS.Kiln.UI.GridLayoutGroup:CalculateLayoutInputHorizontal() end

function CS.Kiln.UI.GridLayoutGroup:CalculateLayoutInputVertical() end

function CS.Kiln.UI.GridLayoutGroup:SetLayoutHorizontal() end

function CS.Kiln.UI.GridLayoutGroup:SetLayoutVertical() end

--- Arranges its children in a row, from left to right.
---@class CS.Kiln.UI.HorizontalLayoutGroup: CS.Kiln.UI.HorizontalOrVerticalLayoutGroup
---@overload fun(): CS.Kiln.UI.HorizontalLayoutGroup
CS.Kiln.UI.HorizontalLayoutGroup = {}

--- Arranges children in one line. Each gets its minimum, then its preferred size as room allows, then a share of the rest.
---@class CS.Kiln.UI.HorizontalOrVerticalLayoutGroup: CS.Kiln.UI.UIBehaviour
---@field Spacing number
---@field ChildForceExpandWidth boolean
---@field ChildForceExpandHeight boolean
---@field ChildControlWidth boolean
---@field ChildControlHeight boolean
---@field ChildScaleWidth boolean
---@field ChildScaleHeight boolean
---@field ReverseArrangement boolean
CS.Kiln.UI.HorizontalOrVerticalLayoutGroup = {}

function CS.Kiln.UI.HorizontalOrVerticalLayoutGroup:CalculateLayoutInputHorizontal() end

function CS.Kiln.UI.HorizontalOrVerticalLayoutGroup:CalculateLayoutInputVertical() end

function CS.Kiln.UI.HorizontalOrVerticalLayoutGroup:SetLayoutHorizontal() end

function CS.Kiln.UI.HorizontalOrVerticalLayoutGroup:SetLayoutVertical() end

--- Draws a sprite over its rectangle: stretched, in nine slices, tiled, or filled up to an amount.
---@class CS.Kiln.UI.Image: CS.Kiln.UI.MaskableGraphic
---@overload fun(): CS.Kiln.UI.Image
---@field Sprite CS.Kiln.Sprite
---@field OverrideSprite CS.Kiln.Sprite Drawn in place of `Image.Sprite` while set. Reading it gives whichever is drawn.
---@field Type CS.Kiln.UI.Image.ImageType
---@field PreserveAspect boolean
---@field FillCenter boolean
---@field FillMethod CS.Kiln.UI.Image.FillKind
---@field FillAmount number
---@field FillClockwise boolean
---@field FillOrigin integer
---@field PixelsPerUnitMultiplier number Above 1, borders and tiles are drawn smaller.
---@field PixelsPerUnit number Pixels of the sprite to a unit of the canvas.
---@field HasBorder boolean
---@field MainTexture CS.Kiln.Texture
---@field MinWidth number
---@field MinHeight number
---@field PreferredWidth number
---@field PreferredHeight number
---@field FlexibleWidth number
---@field FlexibleHeight number
---@field LayoutPriority integer
CS.Kiln.UI.Image = {}

---@param screenPoint CS.Kiln.Vector2|table
---@param camera CS.Kiln.Camera
---@return boolean
function CS.Kiln.UI.Image:IsRaycastLocationValid(screenPoint, camera) end

function CS.Kiln.UI.Image:SetNativeSize() end

---@param end_ CS.Kiln.Color|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.UI.Image:TweenColor(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.UI.Image:TweenAlpha(end_, duration) end

---@param end_ CS.Kiln.Color|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.UI.Image:BlendColor(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.UI.Image:TweenFillAmount(end_, duration) end

---@param gradient any
---@param duration number
---@return CS.Kiln.Tweening.Tween
function CS.Kiln.UI.Image:TweenGradient(gradient, duration) end

---@param spritePathId integer
---@param defaultSprite? string
---@overload fun(self: CS.Kiln.UI.Image, spritePath: string, defaultSprite?: string)
function CS.Kiln.UI.Image:LoadSprite(spritePathId, defaultSprite) end

---@param uid string
---@param pic string
---@param picVer integer
function CS.Kiln.UI.Image:LoadHeadEx(uid, pic, picVer) end

--- Which way a filled image fills.
---@class CS.Kiln.UI.Image.FillKind: CS.System.ValueType
---@field Horizontal CS.Kiln.UI.Image.FillKind
---@field Vertical CS.Kiln.UI.Image.FillKind
---@field Radial90 CS.Kiln.UI.Image.FillKind
---@field Radial180 CS.Kiln.UI.Image.FillKind
---@field Radial360 CS.Kiln.UI.Image.FillKind
---@field __CastFrom fun(x: integer|string): CS.Kiln.UI.Image.FillKind
CS.Kiln.UI.Image.FillKind = {}

--- How the sprite covers the rectangle.
---@class CS.Kiln.UI.Image.ImageType: CS.System.ValueType
---@field Simple CS.Kiln.UI.Image.ImageType
---@field Sliced CS.Kiln.UI.Image.ImageType
---@field Tiled CS.Kiln.UI.Image.ImageType
---@field Filled CS.Kiln.UI.Image.ImageType
---@field __CastFrom fun(x: integer|string): CS.Kiln.UI.Image.ImageType
CS.Kiln.UI.Image.ImageType = {}

--- The edge about whose middle a half turn is made.
---@class CS.Kiln.UI.Image.Origin180: CS.System.ValueType
---@field Bottom CS.Kiln.UI.Image.Origin180
---@field Left CS.Kiln.UI.Image.Origin180
---@field Top CS.Kiln.UI.Image.Origin180
---@field Right CS.Kiln.UI.Image.Origin180
---@field __CastFrom fun(x: integer|string): CS.Kiln.UI.Image.Origin180
CS.Kiln.UI.Image.Origin180 = {}

--- The edge at which a whole turn begins.
---@class CS.Kiln.UI.Image.Origin360: CS.System.ValueType
---@field Bottom CS.Kiln.UI.Image.Origin360
---@field Right CS.Kiln.UI.Image.Origin360
---@field Top CS.Kiln.UI.Image.Origin360
---@field Left CS.Kiln.UI.Image.Origin360
---@field __CastFrom fun(x: integer|string): CS.Kiln.UI.Image.Origin360
CS.Kiln.UI.Image.Origin360 = {}

--- The corner that a quarter turn is made about.
---@class CS.Kiln.UI.Image.Origin90: CS.System.ValueType
---@field BottomLeft CS.Kiln.UI.Image.Origin90
---@field TopLeft CS.Kiln.UI.Image.Origin90
---@field TopRight CS.Kiln.UI.Image.Origin90
---@field BottomRight CS.Kiln.UI.Image.Origin90
---@field __CastFrom fun(x: integer|string): CS.Kiln.UI.Image.Origin90
CS.Kiln.UI.Image.Origin90 = {}

--- The values of `Image.FillOrigin` for a horizontal fill.
---@class CS.Kiln.UI.Image.OriginHorizontal: CS.System.ValueType
---@field Left CS.Kiln.UI.Image.OriginHorizontal
---@field Right CS.Kiln.UI.Image.OriginHorizontal
---@field __CastFrom fun(x: integer|string): CS.Kiln.UI.Image.OriginHorizontal
CS.Kiln.UI.Image.OriginHorizontal = {}

--- The values of `Image.FillOrigin` for a vertical fill.
---@class CS.Kiln.UI.Image.OriginVertical: CS.System.ValueType
---@field Bottom CS.Kiln.UI.Image.OriginVertical
---@field Top CS.Kiln.UI.Image.OriginVertical
---@field __CastFrom fun(x: integer|string): CS.Kiln.UI.Image.OriginVertical
CS.Kiln.UI.Image.OriginVertical = {}

--- A control for typing text, which its `InputField.TextComponent` shows.
---@class CS.Kiln.UI.InputField: CS.Kiln.UI.Selectable
---@overload fun(): CS.Kiln.UI.InputField
---@field ContentType CS.Kiln.UI.InputField.ContentKind
---@field InputType CS.Kiln.UI.InputField.InputKind
---@field LineType CS.Kiln.UI.InputField.LineKind
---@field CharacterValidation CS.Kiln.UI.InputField.ValidationKind
---@field OnValidateInput fun(arg1: string, arg2: integer, arg3: integer): integer Validates in our place: from the text, a position and a character, what to insert ('\0': nothing).
---@field TextComponent CS.Kiln.UI.TextBase
---@field Placeholder CS.Kiln.UI.Graphic Shown while the text is empty.
---@field Text string Setting it applies the limit and the validation, and raises `InputField.OnValueChanged` when it differs.
---@field CharacterLimit integer 0 is no limit.
---@field ReadOnly boolean
---@field OnValueChanged CS.Kiln.EngineEvent_string
---@field OnEndEdit CS.Kiln.EngineEvent_string Raised whenever the field loses the focus.
---@field OnSubmit CS.Kiln.EngineEvent_string Raised by the return key, before `InputField.OnEndEdit`.
---@field OnFocused CS.Kiln.EngineEvent_string
---@field IsFocused boolean
---@field WasCanceled boolean Whether the last edit was ended by the escape key, which puts the earlier text back.
---@field CaretPosition integer
---@field SelectionAnchorPosition integer
---@field SelectionFocusPosition integer
---@field AsteriskChar integer Stands for each character of a password.
---@field CaretBlinkRate number Blinks a second; 0 is steady.
---@field CaretWidth integer
---@field CustomCaretColor boolean Whether the caret has `InputField.CaretColor` rather than the text's colour.
---@field CaretColor CS.Kiln.Color
---@field SelectionColor CS.Kiln.Color
CS.Kiln.UI.InputField = {}

---@param text string
function CS.Kiln.UI.InputField:SetTextWithoutNotify(text) end

--- Takes the keyboard, with all of the text selected.
function CS.Kiln.UI.InputField:ActivateInputField() end

function CS.Kiln.UI.InputField:DeactivateInputField() end

---@param eventData any
function CS.Kiln.UI.InputField:OnSelect(eventData) end

---@param eventData any
function CS.Kiln.UI.InputField:OnDeselect(eventData) end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.Kiln.UI.InputField:OnPointerDown(eventData) end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.Kiln.UI.InputField:OnDrag(eventData) end

function CS.Kiln.UI.InputField:SetLocalText() end

--- A ready choice of line type, input type and validation.
---@class CS.Kiln.UI.InputField.ContentKind: CS.System.ValueType
---@field Standard CS.Kiln.UI.InputField.ContentKind
---@field Autocorrected CS.Kiln.UI.InputField.ContentKind
---@field IntegerNumber CS.Kiln.UI.InputField.ContentKind
---@field DecimalNumber CS.Kiln.UI.InputField.ContentKind
---@field Alphanumeric CS.Kiln.UI.InputField.ContentKind
---@field Name CS.Kiln.UI.InputField.ContentKind
---@field EmailAddress CS.Kiln.UI.InputField.ContentKind
---@field Password CS.Kiln.UI.InputField.ContentKind
---@field Pin CS.Kiln.UI.InputField.ContentKind
---@field Custom CS.Kiln.UI.InputField.ContentKind
---@field __CastFrom fun(x: integer|string): CS.Kiln.UI.InputField.ContentKind
CS.Kiln.UI.InputField.ContentKind = {}

--- How the text is entered and shown.
---@class CS.Kiln.UI.InputField.InputKind: CS.System.ValueType
---@field Standard CS.Kiln.UI.InputField.InputKind
---@field AutoCorrect CS.Kiln.UI.InputField.InputKind
---@field Password CS.Kiln.UI.InputField.InputKind
---@field __CastFrom fun(x: integer|string): CS.Kiln.UI.InputField.InputKind
CS.Kiln.UI.InputField.InputKind = {}

--- Whether the text wraps, and whether the return key submits or breaks the line.
---@class CS.Kiln.UI.InputField.LineKind: CS.System.ValueType
---@field SingleLine CS.Kiln.UI.InputField.LineKind
---@field MultiLineSubmit CS.Kiln.UI.InputField.LineKind
---@field MultiLineNewline CS.Kiln.UI.InputField.LineKind
---@field __CastFrom fun(x: integer|string): CS.Kiln.UI.InputField.LineKind
CS.Kiln.UI.InputField.LineKind = {}

--- Which characters are let in.
---@class CS.Kiln.UI.InputField.ValidationKind: CS.System.ValueType
---@field None CS.Kiln.UI.InputField.ValidationKind
---@field Integer CS.Kiln.UI.InputField.ValidationKind
---@field Decimal CS.Kiln.UI.InputField.ValidationKind
---@field Alphanumeric CS.Kiln.UI.InputField.ValidationKind
---@field Name CS.Kiln.UI.InputField.ValidationKind
---@field EmailAddress CS.Kiln.UI.InputField.ValidationKind
---@field __CastFrom fun(x: integer|string): CS.Kiln.UI.InputField.ValidationKind
CS.Kiln.UI.InputField.ValidationKind = {}

--- States the sizes that an object wants from a layout, over what its other components want. -1 is unset.
---@class CS.Kiln.UI.LayoutElement: CS.Kiln.UI.UIBehaviour
---@overload fun(): CS.Kiln.UI.LayoutElement
---@field IgnoreLayout boolean Takes the object out of its parent's group.
---@field MinWidth number
---@field MinHeight number
---@field PreferredWidth number
---@field PreferredHeight number
---@field FlexibleWidth number
---@field FlexibleHeight number
---@field LayoutPriority integer
CS.Kiln.UI.LayoutElement = {}

---@param end_ CS.Kiln.Vector2|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.UI.LayoutElement:TweenFlexibleSize(end_, duration) end

---@param end_ CS.Kiln.Vector2|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.UI.LayoutElement:TweenMinSize(end_, duration) end

---@param end_ CS.Kiln.Vector2|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.UI.LayoutElement:TweenPreferredSize(end_, duration) end

--- Lays out rectangles: wishes are gathered from the leaves up, and sizes handed from the root down.
---@class CS.Kiln.UI.LayoutRebuilder: CS.System.Object
CS.Kiln.UI.LayoutRebuilder = {}

--- Has the layout that a rectangle takes part in rebuilt with the next canvas update.
---@param rect CS.Kiln.RectTransform
function CS.Kiln.UI.LayoutRebuilder.MarkLayoutForRebuild(rect) end

---@param root CS.Kiln.RectTransform
function CS.Kiln.UI.LayoutRebuilder.ForceRebuildLayoutImmediate(root) end

--- A graphic that the masks above it cut.
---@class CS.Kiln.UI.MaskableGraphic: CS.Kiln.UI.Graphic
---@field Maskable boolean
CS.Kiln.UI.MaskableGraphic = {}

--- Draws four copies of the graphic behind it, one towards each corner.
---@class CS.Kiln.UI.Outline: CS.Kiln.UI.Shadow
---@overload fun(): CS.Kiln.UI.Outline
CS.Kiln.UI.Outline = {}

---@param mesh any
function CS.Kiln.UI.Outline:ModifyMesh(mesh) end

---@param end_ CS.Kiln.Color|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.UI.Outline:TweenColor(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.UI.Outline:TweenAlpha(end_, duration) end

---@param end_ CS.Kiln.Vector2|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.UI.Outline:TweenDistance(end_, duration) end

--- The state of a finger or of the mouse. Positions are pixels from the bottom left. One object serves a pointer's every event.
---@class CS.Kiln.UI.PointerEventData: CS.System.Object
---@overload fun(eventSystem?: CS.Kiln.UI.EventSystem): CS.Kiln.UI.PointerEventData
---@field PointerId integer The finger's id.
---@field Button CS.Kiln.UI.PointerEventData.InputButton
---@field Position CS.Kiln.Vector2
---@field Delta CS.Kiln.Vector2
---@field PressPosition CS.Kiln.Vector2
---@field ScrollDelta CS.Kiln.Vector2
---@field PointerEnter CS.Kiln.SceneObject The object that is under the pointer.
---@field PointerPress CS.Kiln.SceneObject The object that took the press.
---@field PointerClick CS.Kiln.SceneObject The object that a click would go to.
---@field PointerDrag CS.Kiln.SceneObject The object that drag events go to.
---@field PointerCurrentRaycast any
---@field PointerPressRaycast any
---@field EligibleForClick boolean
---@field Dragging boolean
---@field UseDragThreshold boolean Clear it when the drag is being prepared to have the drag begin with the first movement.
---@field ClickCount integer 2 for a double click.
---@field ClickTime number The unscaled time of the last press.
---@field EnterEventCamera CS.Kiln.Camera
---@field PressEventCamera CS.Kiln.Camera
---@field Hovered CS.System.Collections.Generic.List_Kiln.SceneObject The objects that have had an enter event and no exit yet.
CS.Kiln.UI.PointerEventData = {}

--- A mouse button. Touches count as the left one.
---@class CS.Kiln.UI.PointerEventData.InputButton: CS.System.ValueType
---@field Left CS.Kiln.UI.PointerEventData.InputButton
---@field Right CS.Kiln.UI.PointerEventData.InputButton
---@field Middle CS.Kiln.UI.PointerEventData.InputButton
---@field __CastFrom fun(x: integer|string): CS.Kiln.UI.PointerEventData.InputButton
CS.Kiln.UI.PointerEventData.InputButton = {}

--- Draws a part of any texture over its rectangle.
---@class CS.Kiln.UI.RawImage: CS.Kiln.UI.MaskableGraphic
---@overload fun(): CS.Kiln.UI.RawImage
---@field Texture CS.Kiln.Texture
---@field UvRect CS.Kiln.Rect
---@field MainTexture CS.Kiln.Texture
CS.Kiln.UI.RawImage = {}

function CS.Kiln.UI.RawImage:SetNativeSize() end

--- Converts between the screen and rectangles. Pass no camera for an overlay canvas.
---@class CS.Kiln.UI.RectTransformUtility: CS.System.Object
CS.Kiln.UI.RectTransformUtility = {}

---@param rect CS.Kiln.RectTransform
---@param screenPoint CS.Kiln.Vector2|table
---@param camera CS.Kiln.Camera
---@return boolean
---@return CS.Kiln.Vector3 worldPoint
function CS.Kiln.UI.RectTransformUtility.ScreenPointToWorldPointInRectangle(rect, screenPoint, camera) end

---@param rect CS.Kiln.RectTransform
---@param screenPoint CS.Kiln.Vector2|table
---@param camera CS.Kiln.Camera
---@return boolean
---@return CS.Kiln.Vector2 localPoint
function CS.Kiln.UI.RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screenPoint, camera) end

---@param rect CS.Kiln.RectTransform
---@param screenPoint CS.Kiln.Vector2|table
---@param camera? CS.Kiln.Camera
---@return boolean
function CS.Kiln.UI.RectTransformUtility.RectangleContainsScreenPoint(rect, screenPoint, camera) end

---@param camera CS.Kiln.Camera
---@param worldPoint CS.Kiln.Vector3|table
---@return CS.Kiln.Vector2
function CS.Kiln.UI.RectTransformUtility.WorldToScreenPoint(camera, worldPoint) end

--- The bounds, in the space of `root`, of a rectangle and its active descendants.
---@param root CS.Kiln.Transform
---@param child CS.Kiln.Transform
---@return CS.Kiln.Bounds
function CS.Kiln.UI.RectTransformUtility.CalculateRelativeRectTransformBounds(root, child) end

--- The bounds of one rectangle in another object's space.
---@param space CS.Kiln.Transform
---@param rect CS.Kiln.RectTransform
---@return CS.Kiln.Bounds
function CS.Kiln.UI.RectTransformUtility.BoundsIn(space, rect) end

--- Mirrors a rectangle's pivot, and unless told to keep it in place, its anchors and position too.
---@param rect CS.Kiln.RectTransform
---@param axis integer
---@param keepPositioning boolean
---@param recursive boolean
function CS.Kiln.UI.RectTransformUtility.FlipLayoutOnAxis(rect, axis, keepPositioning, recursive) end

--- Where a root canvas is drawn.
---@class CS.Kiln.UI.RenderMode: CS.System.ValueType
---@field ScreenSpaceOverlay CS.Kiln.UI.RenderMode
---@field ScreenSpaceCamera CS.Kiln.UI.RenderMode
---@field WorldSpace CS.Kiln.UI.RenderMode
---@field __CastFrom fun(x: integer|string): CS.Kiln.UI.RenderMode
CS.Kiln.UI.RenderMode = {}

--- Moves a content rectangle inside a viewport: by dragging, with inertia, by the wheel and by scroll bars.
---@class CS.Kiln.UI.ScrollRect: CS.Kiln.UI.UIBehaviour
---@overload fun(): CS.Kiln.UI.ScrollRect
---@field Content CS.Kiln.RectTransform The rectangle that moves. Its size against the view's is how far it can scroll.
---@field Viewport CS.Kiln.RectTransform Without one, this object's own rectangle is the view.
---@field Horizontal boolean Whether the content moves along x. On by default.
---@field Vertical boolean Whether the content moves along y. On by default.
---@field Movement CS.Kiln.UI.ScrollRect.MovementType What happens at the content's ends; elastic by default.
---@field Elasticity number About how many seconds the content takes to spring back from an elastic end; 0.1 by default.
---@field Inertia boolean Whether a content that is let go keeps moving at the speed of its drag, slowing by `ScrollRect.DecelerationRate`. Off, it stops where it is let go (or springs back). On by default.
---@field DecelerationRate number The part of the speed that is left after a second of coasting, from 0 (it stops at once) to 1 (it never slows); 0.135 by default, so that a fling has mostly ended after a second.
---@field ScrollSensitivity number How far one notch of the wheel moves the content, in sixties of a unit of the content's parent: 1, the default, is 60 units, which is about a line of text. A negative value turns the wheel's direction round.
---@field HorizontalScrollbar CS.Kiln.UI.Scrollbar
---@field VerticalScrollbar CS.Kiln.UI.Scrollbar Its direction should be bottom to top, as the normalised position's is.
---@field HorizontalScrollbarVisibility CS.Kiln.UI.ScrollRect.ScrollbarVisibility
---@field VerticalScrollbarVisibility CS.Kiln.UI.ScrollRect.ScrollbarVisibility
---@field OnValueChanged CS.Kiln.EngineEvent_Kiln.Vector2 Raised with the normalised position in the late step of every frame in which the content moved, whatever moved it.
---@field Velocity CS.Kiln.Vector2 The content's speed, in units of its parent a second, along each axis: a fling sets it, the deceleration and the springs use it up, and `ScrollRect.StopMovement` zeroes it. Setting it starts the content coasting.
---@field NormalizedPosition CS.Kiln.Vector2 (0, 0) shows the content's bottom left and (1, 1) its top right. Past an end it leaves that range.
---@field HorizontalNormalizedPosition number 0 shows the content's left end and 1 its right; 0 without a content.
---@field VerticalNormalizedPosition number 0 shows the content's bottom end and 1 its top; 0 without a content.
CS.Kiln.UI.ScrollRect = {}

---@return boolean
function CS.Kiln.UI.ScrollRect:IsActive() end

function CS.Kiln.UI.ScrollRect:StopMovement() end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.Kiln.UI.ScrollRect:OnInitializePotentialDrag(eventData) end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.Kiln.UI.ScrollRect:OnBeginDrag(eventData) end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.Kiln.UI.ScrollRect:OnDrag(eventData) end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.Kiln.UI.ScrollRect:OnEndDrag(eventData) end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.Kiln.UI.ScrollRect:OnScroll(eventData) end

---@param end_ CS.Kiln.Vector2|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.UI.ScrollRect:TweenNormalizedPosition(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.UI.ScrollRect:TweenHorizontalPosition(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.UI.ScrollRect:TweenVerticalPosition(end_, duration) end

function CS.Kiln.UI.ScrollRect:ScrollRect_EndDrag() end

---@param ratio number
function CS.Kiln.UI.ScrollRect:SetHorizontalNormalizedPosition(ratio) end

---@return number
function CS.Kiln.UI.ScrollRect:GetHorizontalNormalizedPosition() end

--- What happens at the content's ends.
---@class CS.Kiln.UI.ScrollRect.MovementType: CS.System.ValueType
---@field Unrestricted CS.Kiln.UI.ScrollRect.MovementType
---@field Elastic CS.Kiln.UI.ScrollRect.MovementType
---@field Clamped CS.Kiln.UI.ScrollRect.MovementType
---@field __CastFrom fun(x: integer|string): CS.Kiln.UI.ScrollRect.MovementType
CS.Kiln.UI.ScrollRect.MovementType = {}

--- Whether a bar stays when all the content is in view.
---@class CS.Kiln.UI.ScrollRect.ScrollbarVisibility: CS.System.ValueType
---@field Permanent CS.Kiln.UI.ScrollRect.ScrollbarVisibility
---@field AutoHide CS.Kiln.UI.ScrollRect.ScrollbarVisibility
---@field __CastFrom fun(x: integer|string): CS.Kiln.UI.ScrollRect.ScrollbarVisibility
CS.Kiln.UI.ScrollRect.ScrollbarVisibility = {}

--- Shows which part of something is in view, and moves the view when dragged.
---@class CS.Kiln.UI.Scrollbar: CS.Kiln.UI.Selectable
---@overload fun(): CS.Kiln.UI.Scrollbar
---@field Size number The handle's share of the track.
---@field NumberOfSteps integer Above 1, the value keeps to that many even steps.
CS.Kiln.UI.Scrollbar = {}

--- The base of controls: follows the pointer and the selection, and shows the state that they put it in.
---@class CS.Kiln.UI.Selectable: CS.Kiln.UI.UIBehaviour
---@overload fun(): CS.Kiln.UI.Selectable
---@field Transition CS.Kiln.UI.Selectable.TransitionKind
---@field Colors any
---@field SpriteState any
---@field AnimationTriggers any
---@field TargetGraphic CS.Kiln.UI.Graphic What is tinted or has its sprite swapped; by default the graphic on this object.
---@field Interactable boolean
---@field Image CS.Kiln.UI.Image
---@field Animator CS.Kiln.Animator
CS.Kiln.UI.Selectable = {}

--- Whether this and the canvas groups above it allow input.
---@return boolean
function CS.Kiln.UI.Selectable:IsInteractable() end

function CS.Kiln.UI.Selectable:Select() end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.Kiln.UI.Selectable:OnPointerDown(eventData) end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.Kiln.UI.Selectable:OnPointerUp(eventData) end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.Kiln.UI.Selectable:OnPointerEnter(eventData) end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.Kiln.UI.Selectable:OnPointerExit(eventData) end

---@param eventData any
function CS.Kiln.UI.Selectable:OnSelect(eventData) end

---@param eventData any
function CS.Kiln.UI.Selectable:OnDeselect(eventData) end

--- How a change of state is shown.
---@class CS.Kiln.UI.Selectable.TransitionKind: CS.System.ValueType
---@field None CS.Kiln.UI.Selectable.TransitionKind
---@field ColorTint CS.Kiln.UI.Selectable.TransitionKind
---@field SpriteSwap CS.Kiln.UI.Selectable.TransitionKind
---@field Animation CS.Kiln.UI.Selectable.TransitionKind
---@field __CastFrom fun(x: integer|string): CS.Kiln.UI.Selectable.TransitionKind
CS.Kiln.UI.Selectable.TransitionKind = {}

--- Draws a shifted copy of the graphic behind it, in one colour.
---@class CS.Kiln.UI.Shadow: CS.Kiln.UI.BaseMeshEffect
---@overload fun(): CS.Kiln.UI.Shadow
---@field EffectColor CS.Kiln.Color
---@field EffectDistance CS.Kiln.Vector2
---@field UseGraphicAlpha boolean Whether the copy fades with the graphic.
CS.Kiln.UI.Shadow = {}

---@param mesh any
function CS.Kiln.UI.Shadow:ModifyMesh(mesh) end

--- The way a slider's or scroll bar's handle moves as the value grows.
---@class CS.Kiln.UI.SlideDirection: CS.System.ValueType
---@field LeftToRight CS.Kiln.UI.SlideDirection
---@field RightToLeft CS.Kiln.UI.SlideDirection
---@field BottomToTop CS.Kiln.UI.SlideDirection
---@field TopToBottom CS.Kiln.UI.SlideDirection
---@field __CastFrom fun(x: integer|string): CS.Kiln.UI.SlideDirection
CS.Kiln.UI.SlideDirection = {}

--- A number between two limits, shown by a fill and set by dragging.
---@class CS.Kiln.UI.Slider: CS.Kiln.UI.Selectable
---@overload fun(): CS.Kiln.UI.Slider
---@field FillRect CS.Kiln.RectTransform Stretched from the start to the value; or, when it is a filled image, filled that far.
---@field MinValue number
---@field MaxValue number
---@field WholeNumbers boolean
---@field NormalizedValue number
CS.Kiln.UI.Slider = {}

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.UI.Slider:TweenValue(end_, duration) end

--- Text on a canvas. Its glyphs are drawn at the size that they have on the screen, and sit on its pixels.
---@class CS.Kiln.UI.Text: CS.Kiln.UI.TextBase
---@overload fun(): CS.Kiln.UI.Text
---@field FontSize integer
---@field Alignment CS.Kiln.UI.TextAnchor
---@field AlignByGeometry boolean
---@field ResizeTextForBestFit boolean
---@field ResizeTextMinSize integer
---@field ResizeTextMaxSize integer
---@field MainTexture CS.Kiln.Texture
---@field PixelsPerUnit number
CS.Kiln.UI.Text = {}

---@return any
function CS.Kiln.UI.Text:GetGenerationSettings() end

---@param leftMilliSecond integer
function CS.Kiln.UI.Text:SetTimeStamp(leftMilliSecond) end

---@param end_ CS.Kiln.Color|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.UI.Text:TweenColor(end_, duration) end

---@param end_ number
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.UI.Text:TweenAlpha(end_, duration) end

---@param end_ CS.Kiln.Color|table
---@param duration number
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.UI.Text:BlendColor(end_, duration) end

--- Types a text out, letter by letter.
---@param end_ string
---@param duration number
---@return CS.Kiln.Tweening.TextTweener
function CS.Kiln.UI.Text:TweenText(end_, duration) end

---@param from integer
---@param end_ integer
---@param duration number
---@param groupThousands? boolean
---@return CS.Kiln.Tweening.Tweener
function CS.Kiln.UI.Text:TweenCounter(from, end_, duration, groupThousands) end

---@param value integer
---@overload fun(self: CS.Kiln.UI.Text, value: string)
function CS.Kiln.UI.Text:Native_SetText(value) end

---@param cacheID integer
function CS.Kiln.UI.Text:SetTextCacheID(cacheID) end

function CS.Kiln.UI.Text:SetLocalText() end

--- Formats printf-style, with the format that has an id in `LuaStringLookupTable`.
---@param formatId integer
function CS.Kiln.UI.Text:SetLocalTextFormat(formatId) end

--- The alignment of a distance-field text: one horizontal bit (1 to 32) and one vertical bit (256 to 8192).
---@class CS.Kiln.UI.TextAlignmentOptions: CS.System.ValueType
---@field TopLeft CS.Kiln.UI.TextAlignmentOptions
---@field Top CS.Kiln.UI.TextAlignmentOptions
---@field TopRight CS.Kiln.UI.TextAlignmentOptions
---@field TopJustified CS.Kiln.UI.TextAlignmentOptions
---@field TopFlush CS.Kiln.UI.TextAlignmentOptions
---@field Left CS.Kiln.UI.TextAlignmentOptions
---@field Center CS.Kiln.UI.TextAlignmentOptions
---@field Right CS.Kiln.UI.TextAlignmentOptions
---@field Justified CS.Kiln.UI.TextAlignmentOptions
---@field Flush CS.Kiln.UI.TextAlignmentOptions
---@field BottomLeft CS.Kiln.UI.TextAlignmentOptions
---@field Bottom CS.Kiln.UI.TextAlignmentOptions
---@field BottomRight CS.Kiln.UI.TextAlignmentOptions
---@field BaselineLeft CS.Kiln.UI.TextAlignmentOptions
---@field Baseline CS.Kiln.UI.TextAlignmentOptions
---@field BaselineRight CS.Kiln.UI.TextAlignmentOptions
---@field MidlineLeft CS.Kiln.UI.TextAlignmentOptions
---@field Midline CS.Kiln.UI.TextAlignmentOptions
---@field MidlineRight CS.Kiln.UI.TextAlignmentOptions
---@field CaplineLeft CS.Kiln.UI.TextAlignmentOptions
---@field Capline CS.Kiln.UI.TextAlignmentOptions
---@field CaplineRight CS.Kiln.UI.TextAlignmentOptions
---@field __CastFrom fun(x: integer|string): CS.Kiln.UI.TextAlignmentOptions
CS.Kiln.UI.TextAlignmentOptions = {}

--- One of the nine places in a rectangle, row by row from the top.
---@class CS.Kiln.UI.TextAnchor: CS.System.ValueType
---@field UpperLeft CS.Kiln.UI.TextAnchor
---@field UpperCenter CS.Kiln.UI.TextAnchor
---@field UpperRight CS.Kiln.UI.TextAnchor
---@field MiddleLeft CS.Kiln.UI.TextAnchor
---@field MiddleCenter CS.Kiln.UI.TextAnchor
---@field MiddleRight CS.Kiln.UI.TextAnchor
---@field LowerLeft CS.Kiln.UI.TextAnchor
---@field LowerCenter CS.Kiln.UI.TextAnchor
---@field LowerRight CS.Kiln.UI.TextAnchor
---@field __CastFrom fun(x: integer|string): CS.Kiln.UI.TextAnchor
CS.Kiln.UI.TextAnchor = {}

--- What all texts in a rectangle share: the string, the font, the generated mesh and the size they ask of layouts.
---@class CS.Kiln.UI.TextBase: CS.Kiln.UI.MaskableGraphic
---@field Text string
---@field Font CS.Kiln.Font Gives the default font while none is set.
---@field FontStyle CS.Kiln.FontStyle
---@field SupportRichText boolean
---@field LineSpacing number As a multiple of the line height.
---@field HorizontalOverflow CS.Kiln.HorizontalWrapMode
---@field VerticalOverflow CS.Kiln.VerticalWrapMode
---@field Generator any Holds the layout of the last mesh build.
---@field LayoutGenerator any For measuring, which must not disturb `TextBase.Generator`.
---@field PixelsPerUnit number What the generator's results are divided by.
---@field PreferredWidth number
---@field PreferredHeight number
---@field MinWidth number
---@field MinHeight number
---@field FlexibleWidth number
---@field FlexibleHeight number
---@field LayoutPriority integer
CS.Kiln.UI.TextBase = {}

--- How this text is laid out in its present rectangle.
---@return any
function CS.Kiln.UI.TextBase:GetGenerationSettings() end

--- A control that a click switches on and off.
---@class CS.Kiln.UI.Toggle: CS.Kiln.UI.Selectable
---@overload fun(): CS.Kiln.UI.Toggle
---@field Graphic CS.Kiln.UI.Graphic The mark that shows while the toggle is on.
---@field MarkTransition CS.Kiln.UI.Toggle.ToggleTransition
---@field OnValueChanged CS.Kiln.EngineEvent_bool
---@field Group CS.Kiln.UI.ToggleGroup
---@field IsOn boolean
CS.Kiln.UI.Toggle = {}

---@param value boolean
function CS.Kiln.UI.Toggle:SetIsOnWithoutNotify(value) end

---@param eventData CS.Kiln.UI.PointerEventData
function CS.Kiln.UI.Toggle:OnPointerClick(eventData) end

--- How the mark comes and goes.
---@class CS.Kiln.UI.Toggle.ToggleTransition: CS.System.ValueType
---@field None CS.Kiln.UI.Toggle.ToggleTransition
---@field Fade CS.Kiln.UI.Toggle.ToggleTransition
---@field __CastFrom fun(x: integer|string): CS.Kiln.UI.Toggle.ToggleTransition
CS.Kiln.UI.Toggle.ToggleTransition = {}

--- Keeps at most one of the toggles that name it on.
---@class CS.Kiln.UI.ToggleGroup: CS.Kiln.Behaviour
---@overload fun(): CS.Kiln.UI.ToggleGroup
---@field AllowSwitchOff boolean Whether the toggle that is on may be switched off, leaving none.
CS.Kiln.UI.ToggleGroup = {}

---@return boolean
function CS.Kiln.UI.ToggleGroup:AnyTogglesOn() end

---@return CS.Kiln.UI.Toggle
function CS.Kiln.UI.ToggleGroup:GetFirstActiveToggle() end

---@param notify? boolean
function CS.Kiln.UI.ToggleGroup:SetAllTogglesOff(notify) end

--- The base of the components that live in a rectangle on a canvas.
---@class CS.Kiln.UI.UIBehaviour: CS.Kiln.Behaviour
---@field RectTransform CS.Kiln.RectTransform
CS.Kiln.UI.UIBehaviour = {}

--- Whether the component takes part in layout and events.
---@return boolean
function CS.Kiln.UI.UIBehaviour:IsActive() end

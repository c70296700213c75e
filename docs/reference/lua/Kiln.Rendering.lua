---@meta
-- Generated from the Lua binding by tools/reference; do not edit.

--- A factor of the blend equation.
---@class CS.Kiln.Rendering.BlendMode: CS.System.ValueType
---@field Zero CS.Kiln.Rendering.BlendMode
---@field One CS.Kiln.Rendering.BlendMode
---@field DstColor CS.Kiln.Rendering.BlendMode
---@field SrcColor CS.Kiln.Rendering.BlendMode
---@field OneMinusDstColor CS.Kiln.Rendering.BlendMode
---@field SrcAlpha CS.Kiln.Rendering.BlendMode
---@field OneMinusSrcColor CS.Kiln.Rendering.BlendMode
---@field DstAlpha CS.Kiln.Rendering.BlendMode
---@field OneMinusDstAlpha CS.Kiln.Rendering.BlendMode
---@field SrcAlphaSaturate CS.Kiln.Rendering.BlendMode
---@field OneMinusSrcAlpha CS.Kiln.Rendering.BlendMode
---@field __CastFrom fun(x: integer|string): CS.Kiln.Rendering.BlendMode
CS.Kiln.Rendering.BlendMode = {}

--- Makes what is brighter than a threshold glow.
---@class CS.Kiln.Rendering.Bloom: CS.Kiln.DataAsset
---@overload fun(): CS.Kiln.Rendering.Bloom
---@field Intensity number
---@field Threshold number
---@field Tint CS.Kiln.Color
CS.Kiln.Rendering.Bloom = {}

--- Draws chosen renderers once more at a chosen moment, with their own depth state or with another.
---@class CS.Kiln.Rendering.RenderObjectsFeature: CS.Kiln.DataAsset
---@overload fun(): CS.Kiln.Rendering.RenderObjectsFeature
---@field Settings CS.Kiln.Rendering.RenderObjectsFeature.RenderObjectsSettings
CS.Kiln.Rendering.RenderObjectsFeature = {}

---@param context any
function CS.Kiln.Rendering.RenderObjectsFeature:AddRenderPasses(context) end

--- Which renderers are drawn. Without pass names, their usual passes are used.
---@class CS.Kiln.Rendering.RenderObjectsFeature.FilterSettings: CS.System.Object
---@overload fun(): CS.Kiln.Rendering.RenderObjectsFeature.FilterSettings
---@field Transparent boolean
---@field LayerMask CS.Kiln.LayerMask
---@field PassNames string[]
CS.Kiln.Rendering.RenderObjectsFeature.FilterSettings = {}

--- When the renderers are drawn, and how they meet the depth buffer.
---@class CS.Kiln.Rendering.RenderObjectsFeature.RenderObjectsSettings: CS.System.Object
---@overload fun(): CS.Kiln.Rendering.RenderObjectsFeature.RenderObjectsSettings
---@field Event any
---@field Filter CS.Kiln.Rendering.RenderObjectsFeature.FilterSettings
---@field OverrideDepthState boolean
---@field DepthTest any
---@field DepthWrite boolean
CS.Kiln.Rendering.RenderObjectsFeature.RenderObjectsSettings = {}

--- Bends bright values into the screen's range.
---@class CS.Kiln.Rendering.Tonemapping: CS.Kiln.DataAsset
---@overload fun(): CS.Kiln.Rendering.Tonemapping
---@field Mode any
CS.Kiln.Rendering.Tonemapping = {}

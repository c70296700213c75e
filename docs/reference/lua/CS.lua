---@meta
-- Generated from the Lua binding by tools/reference; do not edit.

---@class CS
CS = {}

---@class CS.Cairnhold
CS.Cairnhold = {}

---@class CS.Framework
CS.Framework = {}

---@class CS.Framework.Utils
CS.Framework.Utils = {}

---@class CS.Framework.Utils.KilnEx
CS.Framework.Utils.KilnEx = {}

---@class CS.Gearloft
CS.Gearloft = {}

---@class CS.Keystone
CS.Keystone = {}

---@class CS.Keystone.Localization
CS.Keystone.Localization = {}

---@class CS.Keystone.Toolkit
CS.Keystone.Toolkit = {}

---@class CS.Kiln
CS.Kiln = {}

---@class CS.Kiln.Assets
CS.Kiln.Assets = {}

---@class CS.Kiln.Navigation
CS.Kiln.Navigation = {}

---@class CS.Kiln.Rendering
CS.Kiln.Rendering = {}

---@class CS.Kiln.Timelines
CS.Kiln.Timelines = {}

---@class CS.Kiln.Tweening
CS.Kiln.Tweening = {}

---@class CS.Kiln.UI
CS.Kiln.UI = {}

---@class CS.Kiln.Web
CS.Kiln.Web = {}

---@class CS.KilnKeystone
CS.KilnKeystone = {}

---@class CS.KilnKeystone.SDK
CS.KilnKeystone.SDK = {}

---@class CS.Main
CS.Main = {}

---@class CS.Main.Scripts
CS.Main.Scripts = {}

---@class CS.Main.Scripts.Application
CS.Main.Scripts.Application = {}

---@class CS.Main.Scripts.Application.LoadingState
CS.Main.Scripts.Application.LoadingState = {}

---@class CS.Main.Scripts.Network
CS.Main.Scripts.Network = {}

---@class CS.System
CS.System = {}

---@class CS.System.Collections
CS.System.Collections = {}

---@class CS.System.Collections.Generic
CS.System.Collections.Generic = {}

---@class CS.System.Reflection
CS.System.Reflection = {}

---@class CS.Tdw2
CS.Tdw2 = {}

---@class CS.Tdw2.Entities
CS.Tdw2.Entities = {}

---@class CS.Tdw2.Entities.Data
CS.Tdw2.Entities.Data = {}

---@class CS.nimbra
CS.nimbra = {}

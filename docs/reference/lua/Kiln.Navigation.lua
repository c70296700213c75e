---@meta
-- Generated from the Lua binding by tools/reference; do not edit.

--- Finds points and paths on the loaded navigation meshes, which join where their edges coincide.
---@class CS.Kiln.Navigation.NavMesh: CS.System.Object
---@field SnapDistance number How far the ends of a path may lie off the mesh.
CS.Kiln.Navigation.NavMesh = {}

--- False, with an error in the log, when the triangles do not fit the vertices.
---@param data CS.Kiln.Navigation.NavMeshData
---@return boolean
function CS.Kiln.Navigation.NavMesh.AddData(data) end

---@param data CS.Kiln.Navigation.NavMeshData
function CS.Kiln.Navigation.NavMesh.RemoveData(data) end

--- Finds the walkable point nearest to `source`, if there is one within the distance.
---@param source CS.Kiln.Vector3|table
---@param maxDistance number
---@return boolean
---@return CS.Kiln.Vector3 position
function CS.Kiln.Navigation.NavMesh.SamplePosition(source, maxDistance) end

--- True for a complete path and for a partial one; the path's status tells them apart.
---@param start CS.Kiln.Vector3|table
---@param destination CS.Kiln.Vector3|table
---@param path CS.Kiln.Navigation.NavMeshPath
---@return boolean
function CS.Kiln.Navigation.NavMesh.CalculatePath(start, destination, path) end

--- Walks its object over the navigation mesh to a destination. Agents do not avoid each other.
---@class CS.Kiln.Navigation.NavMeshAgent: CS.Kiln.Behaviour
---@overload fun(): CS.Kiln.Navigation.NavMeshAgent
---@field Destination CS.Kiln.Vector3
---@field Velocity CS.Kiln.Vector3
---@field Path CS.Kiln.Navigation.NavMeshPath What is left of the way: the first corner is where the agent stands.
---@field HasPath boolean
---@field RemainingDistance number
---@field Speed number
---@field Acceleration number
---@field AngularSpeed number Degrees a second; 0 leaves the object's rotation alone.
---@field StoppingDistance number
---@field BaseOffset number The object's height above the mesh.
---@field IsStopped boolean Stands still but keeps its path.
CS.Kiln.Navigation.NavMeshAgent = {}

--- Heads for the walkable point nearest to the destination. False when the agent is not on a mesh.
---@param destination CS.Kiln.Vector3|table
---@return boolean
function CS.Kiln.Navigation.NavMeshAgent:SetDestination(destination) end

function CS.Kiln.Navigation.NavMeshAgent:ResetPath() end

--- Puts the agent on the mesh at another place and drops its path.
---@param position CS.Kiln.Vector3|table
---@return boolean
function CS.Kiln.Navigation.NavMeshAgent:Warp(position) end

---@param x number
---@param y number
---@param z number
function CS.Kiln.Navigation.NavMeshAgent:SetDestinationXYZ(x, y, z) end

---@return number x
---@return number y
---@return number z
function CS.Kiln.Navigation.NavMeshAgent:Get_velocity() end

---@return boolean
function CS.Kiln.Navigation.NavMeshAgent:IsVelocityZero() end

--- Walkable ground as triangles in world space. Triangles that share two corner positions are connected.
---@class CS.Kiln.Navigation.NavMeshData: CS.Kiln.DataAsset
---@overload fun(): CS.Kiln.Navigation.NavMeshData
---@field Vertices CS.Kiln.Vector3[]
---@field Triangles integer[] Three vertex indices for each triangle, in either winding.
CS.Kiln.Navigation.NavMeshData = {}

--- A way over the navigation mesh, as the corners of a line from its start to its end.
---@class CS.Kiln.Navigation.NavMeshPath: CS.System.Object
---@overload fun(): CS.Kiln.Navigation.NavMeshPath
---@field Status CS.Kiln.Navigation.NavMeshPathStatus
---@field Corners CS.Kiln.Vector3[]
CS.Kiln.Navigation.NavMeshPath = {}

function CS.Kiln.Navigation.NavMeshPath:Clear() end

--- How far a path gets.
---@class CS.Kiln.Navigation.NavMeshPathStatus: CS.System.ValueType
---@field Complete CS.Kiln.Navigation.NavMeshPathStatus
---@field Partial CS.Kiln.Navigation.NavMeshPathStatus The destination is cut off, and the path ends as near to it as it can.
---@field Invalid CS.Kiln.Navigation.NavMeshPathStatus
---@field __CastFrom fun(x: integer|string): CS.Kiln.Navigation.NavMeshPathStatus
CS.Kiln.Navigation.NavMeshPathStatus = {}

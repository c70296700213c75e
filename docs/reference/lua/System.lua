---@meta
-- Generated from the Lua binding by tools/reference; do not edit.

---@class CS.System.Array: CS.System.Object
---@field Length integer
---@field LongLength integer
---@field Rank integer
---@field SyncRoot any
---@field IsReadOnly boolean
---@field IsFixedSize boolean
---@field IsSynchronized boolean
---@field MaxLength integer
CS.System.Array = {}

function CS.System.Array:Initialize() end

---@param elementType CS.System.Type
---@param length integer
---@return CS.System.Array
---@overload fun(elementType: CS.System.Type, length1: integer, length2: integer): CS.System.Array
---@overload fun(elementType: CS.System.Type, length1: integer, length2: integer, length3: integer): CS.System.Array
---@overload fun(elementType: CS.System.Type, ...: integer): CS.System.Array
---@overload fun(elementType: CS.System.Type, ...: integer): CS.System.Array
---@overload fun(elementType: CS.System.Type, lengths: integer[], lowerBounds: integer[]): CS.System.Array
function CS.System.Array.CreateInstance(elementType, length) end

---@param arrayType CS.System.Type
---@param length integer
---@return CS.System.Array
---@overload fun(arrayType: CS.System.Type, ...: integer): CS.System.Array
---@overload fun(arrayType: CS.System.Type, lengths: integer[], lowerBounds: integer[]): CS.System.Array
function CS.System.Array.CreateInstanceFromArrayType(arrayType, length) end

---@param sourceArray CS.System.Array|table
---@param destinationArray CS.System.Array|table
---@param length integer
---@overload fun(sourceArray: CS.System.Array|table, destinationArray: CS.System.Array|table, length: integer)
---@overload fun(sourceArray: CS.System.Array|table, sourceIndex: integer, destinationArray: CS.System.Array|table, destinationIndex: integer, length: integer)
---@overload fun(sourceArray: CS.System.Array|table, sourceIndex: integer, destinationArray: CS.System.Array|table, destinationIndex: integer, length: integer)
function CS.System.Array.Copy(sourceArray, destinationArray, length) end

---@param sourceArray CS.System.Array|table
---@param sourceIndex integer
---@param destinationArray CS.System.Array|table
---@param destinationIndex integer
---@param length integer
function CS.System.Array.ConstrainedCopy(sourceArray, sourceIndex, destinationArray, destinationIndex, length) end

---@param array CS.System.Array|table
---@overload fun(array: CS.System.Array|table, index: integer, length: integer)
function CS.System.Array.Clear(array) end

---@param dimension integer
---@return integer
function CS.System.Array:GetLength(dimension) end

---@param dimension integer
---@return integer
function CS.System.Array:GetUpperBound(dimension) end

---@param dimension integer
---@return integer
function CS.System.Array:GetLowerBound(dimension) end

---@param index integer
---@return any
---@overload fun(self: CS.System.Array, index: integer): any
---@overload fun(self: CS.System.Array, index1: integer, index2: integer): any
---@overload fun(self: CS.System.Array, index1: integer, index2: integer): any
---@overload fun(self: CS.System.Array, index1: integer, index2: integer, index3: integer): any
---@overload fun(self: CS.System.Array, index1: integer, index2: integer, index3: integer): any
---@overload fun(self: CS.System.Array, ...: integer): any
---@overload fun(self: CS.System.Array, ...: integer): any
function CS.System.Array:GetValue(index) end

---@param value any
---@param index integer
---@overload fun(self: CS.System.Array, value: any, index: integer)
---@overload fun(self: CS.System.Array, value: any, index1: integer, index2: integer)
---@overload fun(self: CS.System.Array, value: any, index1: integer, index2: integer)
---@overload fun(self: CS.System.Array, value: any, index1: integer, index2: integer, index3: integer)
---@overload fun(self: CS.System.Array, value: any, index1: integer, index2: integer, index3: integer)
---@overload fun(self: CS.System.Array, value: any, ...: integer)
---@overload fun(self: CS.System.Array, value: any, ...: integer)
function CS.System.Array:SetValue(value, index) end

---@param dimension integer
---@return integer
function CS.System.Array:GetLongLength(dimension) end

---@return any
function CS.System.Array:Clone() end

---@param array CS.System.Array|table
---@param value any
---@return integer
---@overload fun(array: CS.System.Array|table, index: integer, length: integer, value: any): integer
---@overload fun(array: CS.System.Array|table, value: any, comparer: any): integer
---@overload fun(array: CS.System.Array|table, index: integer, length: integer, value: any, comparer: any): integer
function CS.System.Array.BinarySearch(array, value) end

---@param array CS.System.Array|table
---@param index integer
---@overload fun(self: CS.System.Array, array: CS.System.Array|table, index: integer)
function CS.System.Array:CopyTo(array, index) end

---@param array CS.System.Array|table
---@param value any
---@return integer
---@overload fun(array: CS.System.Array|table, value: any, startIndex: integer): integer
---@overload fun(array: CS.System.Array|table, value: any, startIndex: integer, count: integer): integer
function CS.System.Array.IndexOf(array, value) end

---@param array CS.System.Array|table
---@param value any
---@return integer
---@overload fun(array: CS.System.Array|table, value: any, startIndex: integer): integer
---@overload fun(array: CS.System.Array|table, value: any, startIndex: integer, count: integer): integer
function CS.System.Array.LastIndexOf(array, value) end

---@param array CS.System.Array|table
---@overload fun(array: CS.System.Array|table, index: integer, length: integer)
function CS.System.Array.Reverse(array) end

---@param array CS.System.Array|table
---@overload fun(array: CS.System.Array|table, index: integer, length: integer)
---@overload fun(keys: CS.System.Array|table, items: CS.System.Array|table)
---@overload fun(array: CS.System.Array|table, comparer: any)
---@overload fun(keys: CS.System.Array|table, items: CS.System.Array|table, index: integer, length: integer)
---@overload fun(array: CS.System.Array|table, index: integer, length: integer, comparer: any)
---@overload fun(keys: CS.System.Array|table, items: CS.System.Array|table, comparer: any)
---@overload fun(keys: CS.System.Array|table, items: CS.System.Array|table, index: integer, length: integer, comparer: any)
function CS.System.Array.Sort(array) end

---@return CS.System.Collections.IEnumerator
function CS.System.Array:GetEnumerator() end

---@class CS.System.Object
---@overload fun(): CS.System.Object
CS.System.Object = {}

---@return CS.System.Type
function CS.System.Object:GetType() end

---@return string
function CS.System.Object:ToString() end

---@param obj any
---@return boolean
function CS.System.Object:Equals(obj) end

---@param objA any
---@param objB any
---@return boolean
function CS.System.Object.Equals(objA, objB) end

---@param objA any
---@param objB any
---@return boolean
function CS.System.Object.ReferenceEquals(objA, objB) end

---@return integer
function CS.System.Object:GetHashCode() end

---@return integer
function CS.System.Object:ToInt() end

---@return number
function CS.System.Object:ToFloat() end

---@class CS.System.Type: CS.System.Object
---@field MemberType any
---@field Namespace string
---@field AssemblyQualifiedName string
---@field FullName string
---@field Assembly any
---@field Module any
---@field IsInterface boolean
---@field IsNested boolean
---@field DeclaringType CS.System.Type
---@field DeclaringMethod any
---@field ReflectedType CS.System.Type
---@field UnderlyingSystemType CS.System.Type
---@field IsTypeDefinition boolean
---@field IsArray boolean
---@field IsByRef boolean
---@field IsPointer boolean
---@field IsConstructedGenericType boolean
---@field IsGenericParameter boolean
---@field IsGenericTypeParameter boolean
---@field IsGenericMethodParameter boolean
---@field IsGenericType boolean
---@field IsGenericTypeDefinition boolean
---@field IsSZArray boolean
---@field IsVariableBoundArray boolean
---@field IsByRefLike boolean
---@field IsFunctionPointer boolean
---@field IsUnmanagedFunctionPointer boolean
---@field HasElementType boolean
---@field GenericTypeArguments CS.System.Type[]
---@field GenericParameterPosition integer
---@field GenericParameterAttributes any
---@field Attributes any
---@field IsAbstract boolean
---@field IsImport boolean
---@field IsSealed boolean
---@field IsSpecialName boolean
---@field IsClass boolean
---@field IsNestedAssembly boolean
---@field IsNestedFamANDAssem boolean
---@field IsNestedFamily boolean
---@field IsNestedFamORAssem boolean
---@field IsNestedPrivate boolean
---@field IsNestedPublic boolean
---@field IsNotPublic boolean
---@field IsPublic boolean
---@field IsAutoLayout boolean
---@field IsExplicitLayout boolean
---@field IsLayoutSequential boolean
---@field IsAnsiClass boolean
---@field IsAutoClass boolean
---@field IsUnicodeClass boolean
---@field IsCOMObject boolean
---@field IsContextful boolean
---@field IsEnum boolean
---@field IsMarshalByRef boolean
---@field IsPrimitive boolean
---@field IsValueType boolean
---@field IsSignatureType boolean
---@field IsSecurityCritical boolean
---@field IsSecuritySafeCritical boolean
---@field IsSecurityTransparent boolean
---@field StructLayoutAttribute any
---@field TypeInitializer any
---@field TypeHandle any
---@field GUID any
---@field BaseType CS.System.Type
---@field DefaultBinder any
---@field ContainsGenericParameters boolean
---@field IsVisible boolean
---@field Delimiter integer
---@field EmptyTypes CS.System.Type[]
---@field Missing any
---@field FilterAttribute fun(m: any, filterCriteria: any): boolean
---@field FilterName fun(m: any, filterCriteria: any): boolean
---@field FilterNameIgnoreCase fun(m: any, filterCriteria: any): boolean
CS.System.Type = {}

---@param typeName string
---@return CS.System.Type
---@overload fun(typeName: string, throwOnError: boolean): CS.System.Type
---@overload fun(typeName: string, throwOnError: boolean, ignoreCase: boolean): CS.System.Type
---@overload fun(typeName: string, assemblyResolver: fun(arg: any): any, typeResolver: fun(arg1: any, arg2: string, arg3: boolean): CS.System.Type): CS.System.Type
---@overload fun(typeName: string, assemblyResolver: fun(arg: any): any, typeResolver: fun(arg1: any, arg2: string, arg3: boolean): CS.System.Type, throwOnError: boolean): CS.System.Type
---@overload fun(typeName: string, assemblyResolver: fun(arg: any): any, typeResolver: fun(arg1: any, arg2: string, arg3: boolean): CS.System.Type, throwOnError: boolean, ignoreCase: boolean): CS.System.Type
function CS.System.Type.GetType(typeName) end

---@param handle any
---@return CS.System.Type
function CS.System.Type.GetTypeFromHandle(handle) end

---@return CS.System.Type
function CS.System.Type:GetType() end

---@return CS.System.Type
function CS.System.Type:GetElementType() end

---@return integer
function CS.System.Type:GetArrayRank() end

---@return CS.System.Type
function CS.System.Type:GetGenericTypeDefinition() end

---@return CS.System.Type[]
function CS.System.Type:GetGenericArguments() end

---@return CS.System.Type[]
function CS.System.Type:GetOptionalCustomModifiers() end

---@return CS.System.Type[]
function CS.System.Type:GetRequiredCustomModifiers() end

---@return CS.System.Type[]
function CS.System.Type:GetGenericParameterConstraints() end

---@param targetType CS.System.Type
---@return boolean
function CS.System.Type:IsAssignableTo(targetType) end

---@param types CS.System.Type[]
---@return any
---@overload fun(self: CS.System.Type, bindingAttr: CS.System.Reflection.BindingFlags|integer|string, types: CS.System.Type[]): any
---@overload fun(self: CS.System.Type, bindingAttr: CS.System.Reflection.BindingFlags|integer|string, binder: any, types: CS.System.Type[], modifiers: any[]): any
---@overload fun(self: CS.System.Type, bindingAttr: CS.System.Reflection.BindingFlags|integer|string, binder: any, callConvention: any, types: CS.System.Type[], modifiers: any[]): any
function CS.System.Type:GetConstructor(types) end

---@return any[]
---@overload fun(self: CS.System.Type, bindingAttr: CS.System.Reflection.BindingFlags|integer|string): any[]
function CS.System.Type:GetConstructors() end

---@param name string
---@return any
---@overload fun(self: CS.System.Type, name: string, bindingAttr: CS.System.Reflection.BindingFlags|integer|string): any
function CS.System.Type:GetEvent(name) end

---@return any[]
---@overload fun(self: CS.System.Type, bindingAttr: CS.System.Reflection.BindingFlags|integer|string): any[]
function CS.System.Type:GetEvents() end

---@param name string
---@return any
---@overload fun(self: CS.System.Type, name: string, bindingAttr: CS.System.Reflection.BindingFlags|integer|string): any
function CS.System.Type:GetField(name) end

---@return any[]
---@overload fun(self: CS.System.Type, bindingAttr: CS.System.Reflection.BindingFlags|integer|string): any[]
function CS.System.Type:GetFields() end

---@return CS.System.Type[]
function CS.System.Type:GetFunctionPointerCallingConventions() end

---@return CS.System.Type
function CS.System.Type:GetFunctionPointerReturnType() end

---@return CS.System.Type[]
function CS.System.Type:GetFunctionPointerParameterTypes() end

---@param name string
---@return any[]
---@overload fun(self: CS.System.Type, name: string, bindingAttr: CS.System.Reflection.BindingFlags|integer|string): any[]
---@overload fun(self: CS.System.Type, name: string, type: any, bindingAttr: CS.System.Reflection.BindingFlags|integer|string): any[]
function CS.System.Type:GetMember(name) end

---@return any[]
---@overload fun(self: CS.System.Type, bindingAttr: CS.System.Reflection.BindingFlags|integer|string): any[]
function CS.System.Type:GetMembers() end

---@param member any
---@return any
function CS.System.Type:GetMemberWithSameMetadataDefinitionAs(member) end

---@param name string
---@return any
---@overload fun(self: CS.System.Type, name: string, bindingAttr: CS.System.Reflection.BindingFlags|integer|string): any
---@overload fun(self: CS.System.Type, name: string, types: CS.System.Type[]): any
---@overload fun(self: CS.System.Type, name: string, genericParameterCount: integer, types: CS.System.Type[]): any
---@overload fun(self: CS.System.Type, name: string, bindingAttr: CS.System.Reflection.BindingFlags|integer|string, types: CS.System.Type[]): any
---@overload fun(self: CS.System.Type, name: string, types: CS.System.Type[], modifiers: any[]): any
---@overload fun(self: CS.System.Type, name: string, genericParameterCount: integer, types: CS.System.Type[], modifiers: any[]): any
---@overload fun(self: CS.System.Type, name: string, genericParameterCount: integer, bindingAttr: CS.System.Reflection.BindingFlags|integer|string, types: CS.System.Type[]): any
---@overload fun(self: CS.System.Type, name: string, bindingAttr: CS.System.Reflection.BindingFlags|integer|string, binder: any, types: CS.System.Type[], modifiers: any[]): any
---@overload fun(self: CS.System.Type, name: string, genericParameterCount: integer, bindingAttr: CS.System.Reflection.BindingFlags|integer|string, binder: any, types: CS.System.Type[], modifiers: any[]): any
---@overload fun(self: CS.System.Type, name: string, bindingAttr: CS.System.Reflection.BindingFlags|integer|string, binder: any, callConvention: any, types: CS.System.Type[], modifiers: any[]): any
---@overload fun(self: CS.System.Type, name: string, genericParameterCount: integer, bindingAttr: CS.System.Reflection.BindingFlags|integer|string, binder: any, callConvention: any, types: CS.System.Type[], modifiers: any[]): any
function CS.System.Type:GetMethod(name) end

---@return any[]
---@overload fun(self: CS.System.Type, bindingAttr: CS.System.Reflection.BindingFlags|integer|string): any[]
function CS.System.Type:GetMethods() end

---@param name string
---@return CS.System.Type
---@overload fun(self: CS.System.Type, name: string, bindingAttr: CS.System.Reflection.BindingFlags|integer|string): CS.System.Type
function CS.System.Type:GetNestedType(name) end

---@return CS.System.Type[]
---@overload fun(self: CS.System.Type, bindingAttr: CS.System.Reflection.BindingFlags|integer|string): CS.System.Type[]
function CS.System.Type:GetNestedTypes() end

---@param name string
---@return any
---@overload fun(self: CS.System.Type, name: string, bindingAttr: CS.System.Reflection.BindingFlags|integer|string): any
---@overload fun(self: CS.System.Type, name: string, returnType: CS.System.Type): any
---@overload fun(self: CS.System.Type, name: string, types: CS.System.Type[]): any
---@overload fun(self: CS.System.Type, name: string, returnType: CS.System.Type, types: CS.System.Type[]): any
---@overload fun(self: CS.System.Type, name: string, returnType: CS.System.Type, types: CS.System.Type[], modifiers: any[]): any
---@overload fun(self: CS.System.Type, name: string, bindingAttr: CS.System.Reflection.BindingFlags|integer|string, binder: any, returnType: CS.System.Type, types: CS.System.Type[], modifiers: any[]): any
function CS.System.Type:GetProperty(name) end

---@return any[]
---@overload fun(self: CS.System.Type, bindingAttr: CS.System.Reflection.BindingFlags|integer|string): any[]
function CS.System.Type:GetProperties() end

---@return any[]
function CS.System.Type:GetDefaultMembers() end

---@param o any
---@return any
function CS.System.Type.GetTypeHandle(o) end

---@param args any[]
---@return CS.System.Type[]
function CS.System.Type.GetTypeArray(args) end

---@param type CS.System.Type
---@return any
function CS.System.Type.GetTypeCode(type) end

---@param clsid any
---@return CS.System.Type
---@overload fun(clsid: any, throwOnError: boolean): CS.System.Type
---@overload fun(clsid: any, server: string): CS.System.Type
---@overload fun(clsid: any, server: string, throwOnError: boolean): CS.System.Type
function CS.System.Type.GetTypeFromCLSID(clsid) end

---@param progID string
---@return CS.System.Type
---@overload fun(progID: string, throwOnError: boolean): CS.System.Type
---@overload fun(progID: string, server: string): CS.System.Type
---@overload fun(progID: string, server: string, throwOnError: boolean): CS.System.Type
function CS.System.Type.GetTypeFromProgID(progID) end

---@param name string
---@param invokeAttr CS.System.Reflection.BindingFlags|integer|string
---@param binder any
---@param target any
---@param args any[]
---@return any
---@overload fun(self: CS.System.Type, name: string, invokeAttr: CS.System.Reflection.BindingFlags|integer|string, binder: any, target: any, args: any[], culture: any): any
---@overload fun(self: CS.System.Type, name: string, invokeAttr: CS.System.Reflection.BindingFlags|integer|string, binder: any, target: any, args: any[], modifiers: any[], culture: any, namedParameters: string[]): any
function CS.System.Type:InvokeMember(name, invokeAttr, binder, target, args) end

---@param name string
---@return CS.System.Type
---@overload fun(self: CS.System.Type, name: string, ignoreCase: boolean): CS.System.Type
function CS.System.Type:GetInterface(name) end

---@return CS.System.Type[]
function CS.System.Type:GetInterfaces() end

---@param interfaceType CS.System.Type
---@return any
function CS.System.Type:GetInterfaceMap(interfaceType) end

---@param o any
---@return boolean
function CS.System.Type:IsInstanceOfType(o) end

---@param other CS.System.Type
---@return boolean
function CS.System.Type:IsEquivalentTo(other) end

---@return CS.System.Type
function CS.System.Type:GetEnumUnderlyingType() end

---@return CS.System.Array
function CS.System.Type:GetEnumValues() end

---@return CS.System.Array
function CS.System.Type:GetEnumValuesAsUnderlyingType() end

---@return CS.System.Type
---@overload fun(self: CS.System.Type, rank: integer): CS.System.Type
function CS.System.Type:MakeArrayType() end

---@return CS.System.Type
function CS.System.Type:MakeByRefType() end

---@param ... CS.System.Type
---@return CS.System.Type
function CS.System.Type:MakeGenericType(...) end

---@return CS.System.Type
function CS.System.Type:MakePointerType() end

---@param genericTypeDefinition CS.System.Type
---@param ... CS.System.Type
---@return CS.System.Type
function CS.System.Type.MakeGenericSignatureType(genericTypeDefinition, ...) end

---@param position integer
---@return CS.System.Type
function CS.System.Type.MakeGenericMethodParameter(position) end

---@return string
function CS.System.Type:ToString() end

---@param o any
---@return boolean
---@overload fun(self: CS.System.Type, o: CS.System.Type): boolean
function CS.System.Type:Equals(o) end

---@return integer
function CS.System.Type:GetHashCode() end

---@param value any
---@return boolean
function CS.System.Type:IsEnumDefined(value) end

---@param value any
---@return string
function CS.System.Type:GetEnumName(value) end

---@return string[]
function CS.System.Type:GetEnumNames() end

---@param filter fun(m: CS.System.Type, filterCriteria: any): boolean
---@param filterCriteria any
---@return CS.System.Type[]
function CS.System.Type:FindInterfaces(filter, filterCriteria) end

---@param memberType any
---@param bindingAttr CS.System.Reflection.BindingFlags|integer|string
---@param filter fun(m: any, filterCriteria: any): boolean
---@param filterCriteria any
---@return any[]
function CS.System.Type:FindMembers(memberType, bindingAttr, filter, filterCriteria) end

---@param c CS.System.Type
---@return boolean
function CS.System.Type:IsSubclassOf(c) end

---@param c CS.System.Type
---@return boolean
function CS.System.Type:IsAssignableFrom(c) end

---@class CS.System.ValueType: CS.System.Object
CS.System.ValueType = {}

---@param obj any
---@return boolean
function CS.System.ValueType:Equals(obj) end

---@return integer
function CS.System.ValueType:GetHashCode() end

---@return string
function CS.System.ValueType:ToString() end

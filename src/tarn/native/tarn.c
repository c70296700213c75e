/*
 * The part of the bridge that has to be C.
 *
 * A Lua error is a longjmp, which must never cross a managed frame. So a managed callback only reports a failure, and the
 * trampoline raises it once the callback has returned; and whatever can raise or run a finalizer is offered to managed code only
 * inside a protected call, as a function that returns a status and leaves the error on top.
 */
#include <lua5.3/lauxlib.h>
#include <lua5.3/lua.h>
#include <lua5.3/lualib.h>
#include <locale.h>
#include <stdint.h>
#include <stdio.h>

#define TARN_VERSION 105

/* The status of an operation that could not start; unlike Lua's own statuses it leaves no error on the stack. */
#define NO_STACK_ROOM (-1)

/* Slots that managed code may fill with plain pushes after any protected operation. */
#define HEADROOM 16

/* Odd, so that it is never the low half of the pointer with which the standard library's userdata begin. */
#define USERDATA_MARK 0x7A12B00Bu
#define NOT_AN_OBJECT (-1)

/* luaL_ref hands out positive registry keys, which leaves the negative ones to the types. */
#define METATABLE_KEY(type_id) (-2 * (lua_Integer)(type_id))

_Static_assert(LUA_EXTRASPACE == sizeof(void *), "managed code reads the owner's handle just before the state");
_Static_assert(LUA_REGISTRYINDEX == -1001000, "LuaIndexes holds this number");

/* The start of every userdata of the bridge; a struct's data area follows. Mirrored by UserdataHeader. */
typedef struct {
    uint32_t mark;
    int32_t type_id;
    int32_t object_id;
    uint32_t size;
} Header;

/* Callbacks */

static int (*dispatch)(lua_State *L, int callback);

/* A callback answers -1 to have the value on top raised, and -2 to have it raised with the place of the script line that called. */
#define RAISE_AT_CALLER (-2)

static int call_host(lua_State *L, int callback) {
    int results = dispatch(L, callback);
    if (results == RAISE_AT_CALLER && lua_type(L, -1) == LUA_TSTRING) {
        luaL_where(L, 1);
        lua_insert(L, -2);
        lua_concat(L, 2);
    }
    return results < 0 ? lua_error(L) : results;
}

static int callback_at(lua_State *L, int index) { return (int)(intptr_t)lua_touserdata(L, index); }

static int trampoline(lua_State *L) { return call_host(L, callback_at(L, lua_upvalueindex(1))); }

/*
 * Member access. Upvalue 1 holds every member, inherited ones included: an accessor as its callback number in a light userdata,
 * anything else as it is. Upvalue 2 is the callback number of the type's indexer, or 0.
 */
static int find_member(lua_State *L) {
    lua_pushvalue(L, 2);
    return lua_rawget(L, lua_upvalueindex(1));
}

static int try_indexer(lua_State *L, int arguments) {
    int indexer = callback_at(L, lua_upvalueindex(2));
    if (!indexer)
        return 0;
    lua_settop(L, arguments);
    int results = call_host(L, indexer);
    return results > 0 && lua_toboolean(L, -results);
}

/* The kind of what the object or class table at 1 reads under the name at 2 (LUA_TNIL for nothing); a method is a function. */
static int readable_kind(lua_State *L) {
    lua_pushvalue(L, 2);
    int kind = lua_type(L, 1) == LUA_TTABLE ? lua_rawget(L, 1) : LUA_TNIL;
    if (kind != LUA_TNIL || !lua_getmetatable(L, 1))
        return kind;
    lua_pushliteral(L, "__index");
    if (lua_rawget(L, -2) != LUA_TFUNCTION || !lua_getupvalue(L, -1, 1) || lua_type(L, -1) != LUA_TTABLE)
        return LUA_TNIL;
    lua_pushvalue(L, 2);
    return lua_rawget(L, -2);
}

static int refuse_assignment(lua_State *L) {
    const char *name = luaL_tolstring(L, 2, NULL);
    switch (readable_kind(L)) {
    case LUA_TNIL:
        return luaL_error(L, "cannot set %s, no such writable member", name);
    case LUA_TFUNCTION:
        return luaL_error(L, "cannot set %s, it is a method", name);
    default:
        return luaL_error(L, "cannot set %s, it is read-only", name);
    }
}

static int object_index(lua_State *L) {
    int kind = find_member(L);
    if (kind == LUA_TLIGHTUSERDATA) {
        int getter = callback_at(L, -1);
        lua_settop(L, 1);
        return call_host(L, getter);
    }
    return kind != LUA_TNIL || try_indexer(L, 2);
}

static int object_newindex(lua_State *L) {
    if (find_member(L) != LUA_TLIGHTUSERDATA)
        return try_indexer(L, 3) ? 0 : refuse_assignment(L);
    int setter = callback_at(L, -1);
    lua_copy(L, 3, 2);
    lua_settop(L, 2);
    return call_host(L, setter);
}

static int class_index(lua_State *L) {
    if (find_member(L) != LUA_TLIGHTUSERDATA)
        return 1;
    int getter = callback_at(L, -1);
    lua_settop(L, 0);
    return call_host(L, getter);
}

static int class_newindex(lua_State *L) {
    if (find_member(L) != LUA_TLIGHTUSERDATA)
        return refuse_assignment(L);
    int setter = callback_at(L, -1);
    lua_copy(L, 3, 1);
    lua_settop(L, 1);
    return call_host(L, setter);
}

/* In the order of MemberAccess. */
static const lua_CFunction member_access[] = {object_index, object_newindex, class_index, class_newindex};

static int add_traceback(lua_State *L) {
    if (lua_type(L, 1) == LUA_TSTRING)
        luaL_traceback(L, L, lua_tostring(L, 1), 1);
    return 1;
}

static int panic(lua_State *L) {
    fprintf(stderr, "unprotected error in call to Lua API (%s)\n", lua_type(L, -1) == LUA_TSTRING ? lua_tostring(L, -1) : "?");
    return 0;
}

/* Operations that cannot raise */

int tarn_get_lib_version(void) { return TARN_VERSION; }

void tarn_set_dispatcher(int (*dispatcher)(lua_State *, int)) { dispatch = dispatcher; }

void tarn_pusherrorhandler(lua_State *L) { lua_pushcfunction(L, add_traceback); }

/* Pops a table and makes it the global table of the chunk at the index. */
void tarn_setenvironment(lua_State *L, int chunk) {
    if (!lua_setupvalue(L, chunk, 1))
        lua_pop(L, 1);
}

Header *tarn_header(lua_State *L, int index) {
    Header *header = lua_touserdata(L, index);

    /* A light userdata has length 0. */
    return header && lua_rawlen(L, index) >= sizeof(Header) && header->mark == USERDATA_MARK ? header : NULL;
}

/* Unlike lua_tolstring this never turns a number into a string, which would allocate. */
const char *tarn_stringbytes(lua_State *L, int index, size_t *length) {
    return lua_type(L, index) == LUA_TSTRING ? lua_tolstring(L, index, length) : NULL;
}

/* Cuts a fraction toward zero, where lua_tointeger gives 0. */
int64_t tarn_toint64(lua_State *L, int index) {
    int exact;
    lua_Integer integer = lua_tointegerx(L, index, &exact);
    if (exact)
        return integer;
    lua_Number number = lua_tonumber(L, index);
    if (number >= 0x1p63)
        return INT64_MAX;
    if (number <= -0x1p63)
        return INT64_MIN;
    return number == number ? (int64_t)number : 0;
}

int tarn_tryget_cachedud(lua_State *L, int key, int cache) {
    if (lua_rawgeti(L, LUA_REGISTRYINDEX, cache) != LUA_TTABLE) {
        lua_pop(L, 1);
        return 0;
    }
    if (lua_rawgeti(L, -1, key) == LUA_TNIL) {
        lua_pop(L, 2);
        return 0;
    }
    lua_replace(L, -2);
    return 1;
}

/* Both answer the handler's stack index, or 0 when the stack cannot grow. */
int load_error_func(lua_State *L, int handler) {
    if (!lua_checkstack(L, HEADROOM))
        return 0;
    lua_rawgeti(L, LUA_REGISTRYINDEX, handler);
    return lua_gettop(L);
}

int pcall_prepare(lua_State *L, int handler, int function) {
    int index = load_error_func(L, handler);
    if (index)
        lua_rawgeti(L, LUA_REGISTRYINDEX, function);
    return index;
}

/* As pcall_prepare for a frame so empty that the slots Lua grants every frame will do; answers 0 for any other. Never allocates. */
int pcall_prepare_shallow(lua_State *L, int handler, int function) {
    int top = lua_gettop(L);
    if (top > LUA_MINSTACK - HEADROOM)
        return 0;
    lua_rawgeti(L, LUA_REGISTRYINDEX, handler);
    lua_rawgeti(L, LUA_REGISTRYINDEX, function);
    return top + 1;
}

/* Protected operations */

/* Calls the function above the handler with everything above it as arguments. */
int pcall_prepared(lua_State *L, int handler, int results) { return lua_pcall(L, lua_gettop(L) - handler - 1, results, handler); }

/* What an operation takes and gives besides stack values. */
typedef struct {
    const void *address;
    int64_t a, b, c;
    void *result;
} Arguments;

#define NO_TABLE 0

/* Runs the body on (the table at an index, if any; the top `taken` values, which it consumes; the arguments). */
static int protect(lua_State *L, lua_CFunction body, Arguments *arguments, int table, int taken, int results) {
    if (!lua_checkstack(L, HEADROOM))
        return NO_STACK_ROOM;
    int added = 1;
    lua_pushcfunction(L, body);
    if (table != NO_TABLE) {
        lua_pushvalue(L, table < 0 && table > LUA_REGISTRYINDEX ? table - 1 : table);
        added++;
    }
    if (taken)
        lua_rotate(L, -(taken + added), added);
    lua_pushlightuserdata(L, arguments);
    return lua_pcall(L, taken + added, results, 0);
}

static Arguments *take_arguments(lua_State *L) {
    Arguments *arguments = lua_touserdata(L, -1);
    lua_pop(L, 1);
    return arguments;
}

static int open_libraries(lua_State *L) {
    luaL_openlibs(L);
    return 0;
}

lua_State *tarn_newstate(void *owner) {
    /* Lua writes and reads numbers by the C library's locale, which the runtime takes from the machine at its start: in German,
       tostring(1.5) would give "1,5" and "1.5" would not read back. Scripts and servers speak one way, whatever the machine. */
    setlocale(LC_NUMERIC, "C");

    lua_State *L = luaL_newstate();
    if (!L)
        return NULL;

    /* Every coroutine starts with a copy of the main thread's extra space. */
    *(void **)lua_getextraspace(L) = owner;
    lua_atpanic(L, panic);
    if (protect(L, open_libraries, NULL, NO_TABLE, 0, 0) == LUA_OK)
        return L;
    lua_close(L);
    return NULL;
}

static int push_string(lua_State *L) {
    Arguments *text = lua_touserdata(L, 1);
    lua_pushlstring(L, text->address, (size_t)text->a);
    return 1;
}

int tarn_pushlstring(lua_State *L, const char *bytes, int length) {
    return protect(L, push_string, &(Arguments){.address = bytes, .a = length}, NO_TABLE, 0, 1);
}

static int create_table(lua_State *L) {
    Arguments *room = lua_touserdata(L, 1);
    lua_createtable(L, (int)room->a, (int)room->b);
    return 1;
}

int tarn_createtable(lua_State *L, int array, int hash) {
    return protect(L, create_table, &(Arguments){.a = array, .b = hash}, NO_TABLE, 0, 1);
}

static int push_callback(lua_State *L) {
    lua_pushlightuserdata(L, (void *)(intptr_t)take_arguments(L)->a);
    lua_pushcclosure(L, trampoline, 1);
    return 1;
}

int tarn_pushcallback(lua_State *L, int callback) { return protect(L, push_callback, &(Arguments){.a = callback}, NO_TABLE, 0, 1); }

static int push_member_access(lua_State *L) {
    Arguments *access = take_arguments(L);
    lua_pushlightuserdata(L, (void *)(intptr_t)access->b);
    lua_pushcclosure(L, member_access[access->a], 2);
    return 1;
}

/* Replaces the member table on top by the metamethod that serves it. */
int tarn_pushmemberaccess(lua_State *L, int kind, int indexer) {
    return protect(L, push_member_access, &(Arguments){.a = kind, .b = indexer}, NO_TABLE, 1, 1);
}

static Header *new_userdata(lua_State *L, int type_id, int object_id, uint32_t size) {
    Header *header = lua_newuserdata(L, sizeof(Header) + size);
    *header = (Header){USERDATA_MARK, type_id, object_id, size};
    if (lua_rawgeti(L, LUA_REGISTRYINDEX, METATABLE_KEY(type_id)) != LUA_TTABLE)
        luaL_error(L, "type %d is not registered", type_id);
    lua_setmetatable(L, -2);
    return header;
}

static int push_struct(lua_State *L) {
    Arguments *value = lua_touserdata(L, 1);
    *(void **)value->result = new_userdata(L, (int)value->a, NOT_AN_OBJECT, (uint32_t)value->b) + 1;
    return 1;
}

int tarn_newstruct(lua_State *L, int type_id, int size, void **data) {
    return protect(L, push_struct, &(Arguments){.a = type_id, .b = size, .result = data}, NO_TABLE, 0, 1);
}

static int push_object(lua_State *L) {
    Arguments *object = lua_touserdata(L, 1);
    new_userdata(L, (int)object->a, (int)object->b, 0);
    *(int *)object->result = 1;
    if (object->c) {
        lua_rawgeti(L, LUA_REGISTRYINDEX, object->c);
        lua_pushvalue(L, -2);
        lua_rawseti(L, -2, object->b);
        lua_pop(L, 1);
    }
    return 1;
}

/* `owned` tells whether a userdata came to own the object id, which it can even when the operation fails. */
int tarn_newobject(lua_State *L, int type_id, int object_id, int cache, int *owned) {
    return protect(L, push_object, &(Arguments){.a = type_id, .b = object_id, .c = cache, .result = owned}, NO_TABLE, 0, 1);
}

static int get_table(lua_State *L) {
    take_arguments(L);
    lua_gettable(L, 1);
    return 1;
}

int tarn_pgettable(lua_State *L, int table) { return protect(L, get_table, NULL, table, 1, 1); }

static int set_table(lua_State *L) {
    take_arguments(L);
    lua_settable(L, 1);
    return 0;
}

int tarn_psettable(lua_State *L, int table) { return protect(L, set_table, NULL, table, 2, 0); }

static int raw_set(lua_State *L) {
    take_arguments(L);
    luaL_checktype(L, 1, LUA_TTABLE);
    lua_rawset(L, 1);
    return 0;
}

int tarn_prawset(lua_State *L, int table) { return protect(L, raw_set, NULL, table, 2, 0); }

static int raw_set_index(lua_State *L) {
    lua_Integer key = take_arguments(L)->a;
    luaL_checktype(L, 1, LUA_TTABLE);
    lua_rawseti(L, 1, key);
    return 0;
}

int tarn_prawseti(lua_State *L, int table, int64_t key) { return protect(L, raw_set_index, &(Arguments){.a = key}, table, 1, 0); }

static int next_pair(lua_State *L) {
    int *found = take_arguments(L)->result;
    luaL_checktype(L, 1, LUA_TTABLE);
    *found = lua_next(L, 1);
    return *found ? 2 : 0;
}

int tarn_next(lua_State *L, int table, int *found) {
    return protect(L, next_pair, &(Arguments){.result = found}, table, 1, LUA_MULTRET);
}

static int merge_table(lua_State *L) {
    take_arguments(L);
    if (!lua_istable(L, 2))
        return 0;
    for (lua_pushnil(L); lua_next(L, 2); lua_rawset(L, 1)) {
        lua_pushvalue(L, -2);
        lua_insert(L, -2);
    }
    return 0;
}

/* Pops a table, or nil, and copies its entries into the one at the index. */
int tarn_merge(lua_State *L, int table) { return protect(L, merge_table, NULL, table, 1, 0); }

static int to_text(lua_State *L) {
    luaL_tolstring(L, 1, NULL);
    return 1;
}

int tarn_pushtext(lua_State *L, int index) { return protect(L, to_text, NULL, index, 0, 1); }

static int take_reference(lua_State *L) {
    int *reference = take_arguments(L)->result;
    *reference = luaL_ref(L, 1);
    return 0;
}

int tarn_ref(lua_State *L, int table, int *reference) {
    return protect(L, take_reference, &(Arguments){.result = reference}, table, 1, 0);
}

static int drop_reference(lua_State *L) {
    luaL_unref(L, 1, (int)take_arguments(L)->a);
    return 0;
}

int tarn_unref(lua_State *L, int table, int reference) { return protect(L, drop_reference, &(Arguments){.a = reference}, table, 0, 0); }

static int control_collector(lua_State *L) {
    Arguments *request = take_arguments(L);
    *(int *)request->result = lua_gc(L, (int)request->a, (int)request->b);
    return 0;
}

int tarn_gc(lua_State *L, int what, int data, int *result) {
    return protect(L, control_collector, &(Arguments){.a = what, .b = data, .result = result}, NO_TABLE, 0, 0);
}

/* Building whole values: one protected call for a decoded message instead of one per string, table and entry. */

/* Mirrored by LuaValueWriter. */
enum { NIL, BOOLEAN, INTEGER, NUMBER, STRING, NULL_POINTER, TABLE, SET_FIELD, SET_INDEX, SET_METATABLE };

typedef struct {
    int32_t kind;
    int32_t size;
    union {
        int64_t integer;
        double number;
    };
} Step;

static int build_values(lua_State *L) {
    Arguments *plan = take_arguments(L);
    const char *text = plan->result;
    luaL_checkstack(L, (int)plan->b + 1, "value too deep");
    for (const Step *step = plan->address, *end = step + plan->a; step < end; step++) {
        switch (step->kind) {
        case NIL: lua_pushnil(L); break;
        case BOOLEAN: lua_pushboolean(L, step->size); break;
        case INTEGER: lua_pushinteger(L, step->integer); break;
        case NUMBER: lua_pushnumber(L, step->number); break;
        case STRING: lua_pushlstring(L, text + step->integer, (size_t)step->size); break;
        case NULL_POINTER: lua_pushlightuserdata(L, NULL); break;
        case TABLE: lua_createtable(L, step->size, (int)step->integer); break;
        case SET_FIELD:
            luaL_checktype(L, -3, LUA_TTABLE);
            lua_rawset(L, -3);
            break;
        case SET_INDEX:
            luaL_checktype(L, -2, LUA_TTABLE);
            lua_rawseti(L, -2, step->integer);
            break;
        case SET_METATABLE:
            lua_rawgeti(L, LUA_REGISTRYINDEX, step->integer);
            luaL_checktype(L, -1, LUA_TTABLE);
            lua_setmetatable(L, -2);
            break;
        }
    }
    return lua_gettop(L);
}

int tarn_build(lua_State *L, const Step *steps, int count, char *text, int depth) {
    return protect(L, build_values, &(Arguments){.address = steps, .a = count, .b = depth, .result = text}, NO_TABLE, 0, LUA_MULTRET);
}

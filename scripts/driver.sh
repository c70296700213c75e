# Asks Mesa for a driver thread of its own in the environment that the program starts with, so that nothing sets a variable while
# threads run, and keeps Mesa from announcing on every start that the environment set one of its options. A user's own setting of
# either stands. The program asks the same when it is started otherwise (SdlWindow.AskForDriverThread).
ask_for_driver_thread() {
    [[ -z ${mesa_glthread+set} ]] || return 0
    export mesa_glthread=true
    [[ -n ${MESA_DEBUG+set} ]] || export MESA_DEBUG=silent
}

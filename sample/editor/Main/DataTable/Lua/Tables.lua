-- The cells of config.db that the map tools read: a building's footprint, and how far a guard of the PVE clearing chases.

return {
    building = {
        [401000] = {tiles = 1},
        [418000] = {tiles = 1},
    },
    zel_pve_zombie = {
        [1] = {ChaseRadius = 4},
        [2] = {ChaseRadius = 7},
        [3] = {ChaseRadius = 8},
    },
}

'use strict';
const { CLIENT_LOG_EVENTS, ACKS, base, clientConfig } = require('./protocol');

const isObject = (v) => v !== null && typeof v === 'object' && !Array.isArray(v);

// One game connection: the init-session answer, the config, and every log stored with its session.
function attach(io, store, state, log) {
  io.on('connection', (socket) => {
    const q = socket.handshake.query || {};
    const query = {};
    // Only these keys are kept, each cut to 200 characters. A key given twice arrives as an array
    // and is dropped.
    for (const k of ['version', 'platform', 'timezone', 'language', 'code', 'session']) if (typeof q[k] === 'string') query[k] = q[k].slice(0, 200);
    // Not awaited, so the listeners below are attached at once and no early message is missed. The
    // catch lets the promise resolve even after a failure.
    const opened = store.openSession(socket.id, query.session || null, query, Date.now()).catch((e) => log(`session ${socket.id}: ${e.message}`));
    // Waits for the session insert, so a log never goes in ahead of its session attempt. Errors
    // are logged here, which lets callers leave the promise alone.
    const stored = (event, payload) => opened
      .then(() => store.addLog(socket.id, event, payload, Date.now()))
      .then(() => state.onStored && state.onStored(event, payload))
      .catch((e) => log(`store ${event}: ${e.message}`));

    socket.on('cs_init_session', async (payload) => {
      if (!isObject(payload)) return;
      try {
        await opened;
        // An integer code in the payload wins over the one in the handshake. Neither -1 nor NaN
        // matches an installation, so both lead to the device lookup.
        const claimed = Number.isInteger(payload.code) ? payload.code : Number.parseInt(query.code, 10);
        const deviceId = typeof payload.deviceId === 'string' ? payload.deviceId.slice(0, 200) : '';
        const code = await store.installationCode(claimed, deviceId);
        await store.bindSession(socket.id, code, deviceId);
        socket.data.code = code;
        // Sockets of the same installation share this room.
        socket.join(`code:${code}`);
        await stored('cs_init_session', payload);
        socket.emit('sc_init_session', base({ code }));
        // Sent after the init answer. Later layers win, and clientConfig sets what is still
        // undefined to true.
        socket.emit('sc_client_config', base(clientConfig({ ...state.defaultConfig, ...(state.configByCode.get(code) || {}) })));
      } catch (e) { log(`init session: ${e.message}`); }
    });

    for (const event of CLIENT_LOG_EVENTS) {
      socket.on(event, (payload) => {
        if (!isObject(payload)) return;
        stored(event, payload);
        // Sent without waiting for the insert, so an answer means received, not stored. Only
        // cs_ad_log gets its sessionId back, as text.
        if (ACKS[event]) socket.emit(ACKS[event], base(event === 'cs_ad_log' ? { sessionId: String(payload.sessionId) } : {}));
      });
    }

    // Chained on opened so that the closing time can't be written before the row exists.
    socket.on('disconnect', () => { opened.then(() => store.closeSession(socket.id, Date.now())).catch(() => {}); });
  });
}
module.exports = { attach };

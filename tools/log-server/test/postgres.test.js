'use strict';
const test = require('node:test');
const assert = require('node:assert');
const { start } = require('../src/server');
const { startPostgres, binDir } = require('../support/postgres');
const { client, waitFor, next, initSession } = require('../support/helpers');

// Skips only where PostgreSQL is not installed; CI installs it.
test('two server processes on one PostgreSQL share codes and logs, and a push sent through the second reaches a game on the first',
  { skip: !binDir() && process.env.CI !== 'true' ? 'PostgreSQL is not installed' : false, timeout: 60000 }, async (t) => {
    const pg = await startPostgres();
    // With CI set to true the test runs even without the binaries; startPostgres then returns null
    // and the test fails here instead of being skipped.
    assert.ok(pg, 'PostgreSQL binaries are needed');
    const first = await start({ port: 0, db: pg.url, log: () => {} });
    // The same database URL joins the two servers, while port 0 gives each its own port.
    const second = await start({ port: 0, db: pg.url, log: () => {} });
    const game = client(`http://127.0.0.1:${first.port}`);
    const other = client(`http://127.0.0.1:${second.port}`);
    // Games, then servers, then the database.
    t.after(async () => { game.close(); other.close(); await first.stop(); await second.stop(); pg.stop(); });
    assert.strictEqual(await initSession(game, { deviceId: 'pg-a' }), 1);
    // The second server must continue the numbering: a counter kept per server would give 1 again.
    assert.strictEqual(await initSession(other, { deviceId: 'pg-b' }), 2);
    game.emit('cs_level_log', { level: 7, status: 'pass' });
    await waitFor(async () => (await second.store.logs({ event: 'cs_level_log' })).length === 1, 'the log seen through the second');

    const admin = `http://127.0.0.1:${second.port}/api/push`;
    const post = (body) => fetch(admin, { method: 'POST', headers: { 'content-type': 'application/json' }, body: JSON.stringify(body) });
    // The request goes to the second server but names a session connected to the first, so the
    // push has to cross between them.
    assert.strictEqual((await post({ event: 'sc_client_config', session: game.id, data: { logLevel: false } })).status, 200);
    // The first sc_client_config arrives when the session starts, so the push is the second one,
    // at index 1.
    await waitFor(() => game.received.filter((r) => r.event === 'sc_client_config').length === 2, 'the push on the game of the first process', 10000);
    assert.strictEqual(game.received.filter((r) => r.event === 'sc_client_config')[1].payload.logLevel, false);
    // Without a session the push goes to the games on both servers.
    await post({ event: 'sc_force_close' });
    await next(game, 'sc_force_close');
    await next(other, 'sc_force_close');
  });
